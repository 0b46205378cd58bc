namespace Vantric.Engine.Tweening.Internal;

internal enum TweenKind : byte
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
    /// <summary>The alpha of a graphic, a fill amount, a camera's field of view: the target is what they change.</summary>
    Alpha,
    Fill,
    FieldOfView,
    /// <summary>Moves nothing; only waits for its completion callback.</summary>
    Call,
}
