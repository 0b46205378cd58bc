using System.Numerics;

namespace Engine.Cameras;

/// <summary>Where a virtual camera puts the view: a world pose and a vertical field of view in degrees.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraView Of(Transform transform, float fieldOfView) => new(transform.Position, transform.Rotation, fieldOfView);

    /// <summary>From <paramref name="a"/> at 0 to <paramref name="b"/> at 1; the rotation by the shorter arc.</summary>
    public static CameraView Lerp(in CameraView a, in CameraView b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);
}
