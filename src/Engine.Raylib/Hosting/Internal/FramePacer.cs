using System.Diagnostics;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>
/// Holds the window to a frame rate by sleeping until each frame is due. raylib's own wait spins on the clock
/// through the last twentieth of every wait; this one only sleeps, in whole milliseconds, and keeps to a schedule
/// of start times, so the rate is exact on average while each frame starts within half a millisecond of its time.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long s_millisecond = Stopwatch.Frequency / 1000;
    /// <summary>When the frame that has just been drawn was due to start; 0 before the first paced frame.</summary>
    private long _due;

    /// <summary>Sleeps until the next frame is due at <paramref name="framesPerSecond"/>; none (0 or less) returns at once.</summary>
    public void Wait(int framesPerSecond)
    {
        long now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            _due = 0;
            return;
        }
        long next = (_due == 0 ? now : _due) + Stopwatch.Frequency / framesPerSecond;
        if (next <= now)
        {
            // Late: the next frame starts at once, and the schedule from there, so no burst of frames makes up for it.
            _due = now;
            return;
        }
        int milliseconds = (int)((next - now + s_millisecond / 2) / s_millisecond);
        if (milliseconds > 0) Thread.Sleep(milliseconds);
        _due = next;
    }
}
