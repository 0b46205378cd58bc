using System.Numerics;
using VantricTools.TouchInput;

namespace VantricTools.MobileInputs;

/// <summary>The swipe record of <see cref="MobileInputs"/>: a <see cref="SwipeInfo"/> without a finger id, with the same angle and direction rules.</summary>
public sealed class MobileSwipe
{
    public Vector2 start;
    public Vector2 end;
    /// <summary>Degrees clockwise from straight up, in [0, 360).</summary>
    public float angle;
    public float length;
    public SwipeInfo.Direction direction;
    public bool started, ended, cancelled;

    public void Start(Vector2 _pos)
    {
        cancelled = false;
        started = true;
        ended = false;
        start = _pos;
    }

    public void End(Vector2 _pos)
    {
        started = false;
        ended = true;
        end = _pos;
        angle = Angle();
        length = Length();
        direction = SwipeInfo.DirectionOf(angle);
    }

    /// <summary>Drops the swipe; <see cref="length"/> and <see cref="direction"/> keep the last values.</summary>
    public void Cancel()
    {
        started = ended = false;
        cancelled = true;
        angle = 0;
        start = end = Vector2.Zero;
    }

    public float Angle() => SwipeInfo.AngleOf(start, end);
    public float Length() => Vector2.Distance(start, end);
}
