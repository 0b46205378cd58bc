namespace Vantric.Engine;

/// <summary>
/// A wall clock that follows a world's unscaled time from a given start, so a run that steps frames faster than
/// real time (the headless host) sees calendar time pass as its game does.
/// </summary>
public sealed class SteppedWallClock(Time time, DateTime utcStart) : IWallClock
{
    private readonly DateTime _start = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    private readonly TimeSpan _localOffset = TimeZoneInfo.Local.GetUtcOffset(utcStart);

    public DateTime UtcNow => _start + TimeSpan.FromSeconds(time.UnscaledTimeSinceStart);
    public DateTime Now => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);
}
