using System.Numerics;

namespace Vantric.Engine.Tweening.Internal;

/// <summary>
/// The offsets of a rotation shake, computed on demand from a seed; the state keeps only the two waypoints
/// around the current moment, as several frames fall between two waypoints. The shake
/// passes through a chain of waypoints, about <c>vibrato</c> per second, starting and ending at zero; each
/// waypoint swings the other way from the last on every axis, by up to the axis' strength, with its size
/// drawn from the randomness. Between waypoints it moves smoothly, so it never leaves the strength.
/// </summary>
internal static class ShakeMotion
{
    public static int Segments(float duration, int vibrato) =>
        Math.Max(2, (int)MathF.Round(duration * Math.Max(1, vibrato)));

    /// <summary>The Euler offset in degrees at progress <paramref name="t"/> in [0, 1] of cycle <paramref name="cycle"/>.</summary>
    public static Vector3 Offset(TweenExtras state, float t, int cycle)
    {
        int segments = state.Segments;
        float position = Math.Clamp(t, 0f, 1f) * segments;
        int index = Math.Min((int)position, segments - 1);
        float s = position - index;
        s = s * s * (3f - 2f * s);
        Reach(state, index, cycle);
        return Vector3.Lerp(state.WaypointFrom, state.WaypointTo, s);
    }

    /// <summary>Caches the ends of segment <paramref name="index"/>; a step to a neighbouring segment reuses the waypoint they share.</summary>
    private static void Reach(TweenExtras state, int index, int cycle)
    {
        int cached = state.WaypointIndex;
        if (cycle == state.WaypointCycle && cached >= 0)
        {
            if (index == cached) return;
            if (index == cached + 1)
            {
                state.WaypointFrom = state.WaypointTo;
                state.WaypointTo = Waypoint(state, index + 1, cycle);
                state.WaypointIndex = index;
                return;
            }
            if (index == cached - 1)
            {
                state.WaypointTo = state.WaypointFrom;
                state.WaypointFrom = Waypoint(state, index, cycle);
                state.WaypointIndex = index;
                return;
            }
        }
        state.WaypointFrom = Waypoint(state, index, cycle);
        state.WaypointTo = Waypoint(state, index + 1, cycle);
        state.WaypointIndex = index;
        state.WaypointCycle = cycle;
    }

    private static Vector3 Waypoint(TweenExtras state, int index, int cycle)
    {
        int segments = state.Segments;
        if (index <= 0 || index >= segments) return Vector3.Zero;
        float fade = state.FadeOut ? 1f - (float)index / segments : 1f;
        float sign = (index & 1) == 0 ? -1f : 1f;
        uint seed = state.Seed + (uint)cycle * 0x9E3779B9u + (uint)index * 0x85EBCA6Bu;
        return new Vector3(
            state.Strength.X * Swing(seed, 0, state.Randomness),
            state.Strength.Y * Swing(seed, 1, state.Randomness),
            state.Strength.Z * Swing(seed, 2, state.Randomness)) * (sign * fade);
    }

    /// <summary>A factor in [-1, 1]: 1 with no randomness, the cosine of an angle drawn up to the randomness otherwise.</summary>
    private static float Swing(uint seed, uint axis, float randomness)
    {
        float angle = (Unit(seed + axis * 0xC2B2AE35u) * 2f - 1f) * randomness;
        return MathF.Cos(angle * (MathF.PI / 180f));
    }

    /// <summary>A uniform float in [0, 1) from an integer hash.</summary>
    private static float Unit(uint x)
    {
        x ^= x >> 16; x *= 0x7FEB352Du;
        x ^= x >> 15; x *= 0x846CA68Bu;
        x ^= x >> 16;
        return (x >> 8) * (1f / (1 << 24));
    }
}
