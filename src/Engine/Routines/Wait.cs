namespace Vantric.Engine.Routines;

/// <summary>
/// What a routine yields. Yield <c>null</c> to wait one frame, a <see cref="Wait"/> for time or a condition,
/// a <see cref="Routine"/> or an <see cref="System.Collections.IEnumerator"/> to wait for another routine.
/// </summary>
public abstract class Wait
{
    /// <summary>True when the routine may go on.</summary>
    internal abstract bool IsOver(Time time);
    internal virtual void Begin(Time time) { }

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, expected: true);
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, expected: false);
}

/// <summary>Reusable: the countdown starts each time it is yielded.</summary>
public sealed class WaitSeconds(float seconds, bool realTime) : Wait
{
    private double _end;
    public float Duration { get; set; } = seconds;

    internal override void Begin(Time time) => _end = Clock(time) + Duration;
    internal override bool IsOver(Time time) => Clock(time) >= _end - 1e-6;
    private double Clock(Time time) => realTime ? time.UnscaledTimeSinceStart : time.TimeSinceStart;
}

public sealed class WaitUntil(Func<bool> condition, bool expected) : Wait
{
    internal override bool IsOver(Time time) => condition() == expected;
}
