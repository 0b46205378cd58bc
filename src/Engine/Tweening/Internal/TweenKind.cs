namespace Engine.Tweening.Internal;

internal enum TweenKind
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LookAt,
    LocalScale,
    ShakeRotation,
    Float,
    Vector2,
    Vector3,
    Color,
    Quaternion,
    /// <summary>Moves nothing; only waits for its completion callback.</summary>
    Call,
}
