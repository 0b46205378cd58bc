namespace Vantric.Engine.Replays.Internal;

/// <summary>
/// A wall clock that moves once per frame: while recording it takes the real clock's time as the frame begins, so
/// every read inside the frame sees that one instant and one number per frame records it; a replay sets it.
/// </summary>
internal sealed class FrameClock(DateTime utcStart, TimeSpan localOffset, IWallClock? source = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    public TimeSpan LocalOffset { get; } = localOffset;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Latch()
    {
        if (source != null) UtcNow = source.UtcNow;
    }
}
