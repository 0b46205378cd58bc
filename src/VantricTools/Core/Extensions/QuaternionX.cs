using System.Numerics;

namespace VantricTools.Core.Extensions;

/// <summary>Rotation comparisons and random rotations.</summary>
public static class QuaternionX
{
    // Rotations whose dot product is this close to 1 are the same rotation.
    private const float SameRotationEpsilon = 1e-6f;

    /// <summary>True when the angle between the two rotations, in degrees, is at most |<paramref name="tolerance"/>|.</summary>
    public static bool IsEqualTo(this Quaternion _quaternion, Quaternion _other, float tolerance)
    {
        float dot = Quaternion.Dot(_quaternion, _other);
        float angle = dot > 1f - SameRotationEpsilon ? 0f : 2f * MathF.Acos(MathF.Min(MathF.Abs(dot), 1f)) * (180f / MathF.PI);
        return angle <= MathF.Abs(tolerance);
    }

    public static Quaternion RandomQuaternion() => RandomX.RandomQuaternion();
}
