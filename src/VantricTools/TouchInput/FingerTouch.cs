using System.Numerics;

namespace VantricTools.TouchInput;

/// <summary>
/// One finger that is down, as the touch events carry it. Positions are screen pixels, origin bottom left.
/// The manager keeps one record per finger slot and reuses it for the slot's next touch: copy what you need
/// to keep past the finger's up.
/// </summary>
public sealed class FingerTouch
{
    /// <summary>The platform's finger id.</summary>
    public int id;
    public Vector2 current;
    public Vector2 previous;
    public Vector2 start;
    /// <summary>Seconds of game time the finger has been held.</summary>
    public float holdDuration;
    public bool isOverUI;

    /// <summary>This frame's movement.</summary>
    public Vector2 delta => current - previous;
    /// <summary>The movement since the finger went down.</summary>
    public Vector2 diff => current - start;

    internal void Begin(int _id, Vector2 _position, bool _isOverUI)
    {
        id = _id;
        current = start = previous = _position;
        isOverUI = _isOverUI;
        holdDuration = 0f;
    }

    public override string ToString() => $"finger {id} at ({current.X:F0}, {current.Y:F0}), held {holdDuration:F2} s";
}
