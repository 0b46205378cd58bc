using System.Numerics;

namespace Vantric.Engine.Cameras;

/// <summary>Where a virtual camera puts the view: a world pose and a vertical field of view in degrees.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraView Of(Transform transform, float fieldOfView) => new(transform.Position, transform.Rotation, fieldOfView);

    /// <summary>
    /// From <paramref name="a"/> at 0 to <paramref name="b"/> at 1. The rotation takes the shorter arc; between
    /// two level views (no roll) it stays level, where the arc alone would roll the horizon on the way.
    /// </summary>
    public static CameraView Lerp(in CameraView a, in CameraView b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Blend(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);

    internal static Quaternion Blend(Quaternion a, Quaternion b, float t)
    {
        var rotation = Quaternion.Slerp(a, b, t);
        return t > 0f && t < 1f && IsLevel(a) && IsLevel(b) ? Level(rotation) : rotation;
    }

    /// <summary>The same look with no roll; a look straight up or down is left as it is.</summary>
    internal static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Abs(forward.Y) > 0.999f ? rotation : Transform.LookRotation(forward, Vector3.UnitY);
    }

    internal static bool IsLevel(Quaternion rotation) => MathF.Abs(Vector3.Transform(Vector3.UnitX, rotation).Y) < 1e-3f;
}
