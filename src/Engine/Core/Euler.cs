/*
 * Converts between degrees and quaternions for the engine's Y·X·Z turn order. Both directions must
 * keep to that order, or a round trip would give a different rotation.
 */
using System.Numerics;

namespace Vantric.Engine;

/// <summary>Euler angles in degrees, applied Z first, then X, then Y (roll, pitch, yaw).</summary>
public static class Euler
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360), the inverse of <see cref="ToQuaternion(Vector3)"/>.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        // Asin and the terms below hold only for a unit quaternion.
        q = Quaternion.Normalize(q);
        // Rotation matrix terms of q for the Y·X·Z order.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // Near ±90° of pitch, yaw and roll turn about the same axis, so roll is set to 0 and yaw
        // takes both: (90, 30, 10) comes back as (90, 20, 0).
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -370 becomes -10, then 350. Results just under 360
        // become 0, so that a rounding error such as -0.0001 doesn't read as 359.9999.
        degrees %= 360f;
        if (degrees < 0) degrees += 360f;
        return degrees >= 359.9995f ? 0f : degrees;
    }
}
