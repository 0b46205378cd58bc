/*
 * Answers whether a duration has passed and how far along it is, by subtracting a caller's start
 * time from the world's clock.
 */
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Timers read against the running world's game time (seconds since start).</summary>
public static class TimeX
{
    public static bool IsTimeUp(float startTime, float duration) => Now - startTime >= duration;

    /// <summary>
    /// A zero or negative duration counts as finished, which also avoids dividing by zero.
    /// </summary>
    public static float TimeProgression(float startTime, float duration) =>
        duration <= 0f ? 1f : Math.Clamp((float)((Now - startTime) / duration), 0f, 1f);

    private static double Now => (World.Current ?? throw new InvalidOperationException("Game time is read from a running world, and none is running.")).Time.TimeSinceStart;
}
