using System.Numerics;

namespace Vantric.Engine.Raylib.Input.Internal;

/// <summary>
/// A second finger for a desktop user with one pointer, as editors offer: while the mirror key is held with the
/// mouse pressed, a finger mirrors the mouse (finger 0) about the window's centre, so a drag makes a pinch or a turn.
/// It takes the lowest finger id after the mouse's that no touch of the frame holds, and keeps it until it lifts.
/// </summary>
internal sealed class MirroredFinger
{
    public const int None = -1;
    private const int MouseFinger = 0;
    private Vector2 _position;

    /// <summary>The mirrored finger's id while it is down, else <see cref="None"/>.</summary>
    public int Finger { get; private set; } = None;

    /// <summary>Adds this frame's mirrored touch, if any, after the mouse's touch in <paramref name="frame"/>.</summary>
    public void Fill(InputFrame frame, bool keyHeld, Vector2 centre)
    {
        int mouse = IndexOf(frame, MouseFinger);
        bool mouseDown = mouse >= 0 && frame.Touches[mouse].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        if (keyHeld && mouseDown)
        {
            var position = 2f * centre - frame.Touches[mouse].Position;
            if (Finger == None)
            {
                Finger = FreeFinger(frame);
                frame.Touches.Add(new Touch(Finger, position, Vector2.Zero, TouchPhase.Began));
            }
            else
            {
                var delta = position - _position;
                frame.Touches.Add(new Touch(Finger, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            _position = position;
        }
        else if (Finger != None)
        {
            frame.Touches.Add(new Touch(Finger, _position, Vector2.Zero, TouchPhase.Ended));
            Finger = None;
        }
    }

    private static int FreeFinger(InputFrame frame)
    {
        for (int finger = MouseFinger + 1; ; finger++)
            if (IndexOf(frame, finger) < 0) return finger;
    }

    private static int IndexOf(InputFrame frame, int finger)
    {
        for (int i = 0; i < frame.Touches.Count; i++)
            if (frame.Touches[i].FingerId == finger) return i;
        return -1;
    }
}
