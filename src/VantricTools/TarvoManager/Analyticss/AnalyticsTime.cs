using VantricTools.Core.DesignPatterns;

namespace VantricTools.TarvoManager.Analyticss;

/// <summary>
/// Counts the session's play time on the wall clock, whatever the time scale. A frame adds at most one
/// second, so time spent suspended or in the background, and long stalls, count for at most a second each.
/// Created before the first scene and kept for the whole process.
/// </summary>
public sealed class AnalyticsTime : SingletonAutoInitialize<AnalyticsTime>
{
    private const double MaxFrameSeconds = 1.0;
    private DateTime m_previousDateTimeNow;
    private TimeSpan m_timeSpan;
    private float m_sessionPlaytime;

    /// <summary>Seconds of play in this session.</summary>
    public float SessionPlaytime => m_sessionPlaytime;

    /// <summary>The running counter's play time, or 0 when none runs.</summary>
    public static float CurrentPlaytime => Instance?.SessionPlaytime ?? 0f;

    protected override void OnFirstFrame() => m_previousDateTimeNow = Time.Now;

    protected override void OnFrame()
    {
        var now = Time.Now;
        m_timeSpan = now - m_previousDateTimeNow;
        m_previousDateTimeNow = now;
        // A wall clock set back must not take play time away.
        m_sessionPlaytime += (float)Math.Clamp(m_timeSpan.TotalSeconds, 0, MaxFrameSeconds);
    }
}
