using System.Numerics;

namespace VantricTools.TouchInput;

/// <summary>
/// The record of one swipe, from the finger's down to its release. Positions are screen pixels, origin at the
/// bottom left, y up; the angle is measured clockwise from straight up, in [0, 360).
/// </summary>
public sealed class SwipeInfo
{
    public enum Direction { UP = 0, RIGHT = 1, DOWN = 2, LEFT = 3 }

    public int id;
    public Vector2 start;
    public Vector2 end;
    public float angle;
    public float length;
    public Direction direction;
    public bool started, ended, cancelled;

    public void Start(int _id, Vector2 _pos)
    {
        cancelled = false;
        started = true;
        ended = false;
        id = _id;
        start = _pos;
    }

    /// <summary>Ends the swipe at <paramref name="_pos"/> and works out its angle, length and direction.</summary>
    public void End(Vector2 _pos)
    {
        started = false;
        ended = true;
        end = _pos;
        angle = Angle();
        length = Length();
        direction = DirectionOf(angle);
    }

    /// <summary>Drops the swipe; <see cref="length"/> and <see cref="direction"/> keep the last values.</summary>
    public void Cancel()
    {
        started = ended = false;
        cancelled = true;
        angle = 0;
        start = end = Vector2.Zero;
    }

    public float Angle() => AngleOf(start, end);
    public float Length() => Vector2.Distance(start, end);

    /// <summary>The clockwise angle of <paramref name="_end"/> − <paramref name="_start"/> from straight up, in [0, 360); 0 for no motion.</summary>
    public static float AngleOf(Vector2 _start, Vector2 _end)
    {
        var v = _end - _start;
        float lengths = v.Length();
        if (lengths < 1e-15f) return 0f;
        float cosine = Math.Clamp(v.Y / lengths, -1f, 1f);
        float unsigned = MathF.Acos(cosine) * (180f / MathF.PI);
        float result = _end.X < _start.X ? 360f - unsigned : unsigned;
        // Straight up reached from the left gives 360, which is the same direction as 0.
        return result >= 360f ? 0f : result;
    }

    /// <summary>Four-way direction of an angle; each boundary (45, 135, 225, 315) belongs to the clockwise-next direction.</summary>
    public static Direction DirectionOf(float _angle) => _angle switch
    {
        >= 315f or < 45f => Direction.UP,
        < 135f => Direction.RIGHT,
        < 225f => Direction.DOWN,
        _ => Direction.LEFT,
    };

    public override string ToString() => $"swipe {direction} {length:F0} px";
}
