namespace Vantric.Engine.Raylib.Input.Internal;

/// <summary>
/// Turns one button's state at each frame, and whether a press happened since the last frame, into the frame's
/// pressed, held and released flags. A press and release that both fall between two frames still count: the
/// button is pressed (and held) in this frame and released in the next, as a press one frame long would be.
/// Pressed and released can both be true when a quick press follows a quick one, or a held button was pressed again.
/// </summary>
internal struct PressLatch
{
    private bool _held, _releasePending;

    /// <param name="down">whether the button is down now</param>
    /// <param name="pressedSinceLastFrame">whether a press arrived since the last frame, even one already let go</param>
    public (bool Pressed, bool Held, bool Released) Step(bool down, bool pressedSinceLastFrame)
    {
        // Held through the frame gap, yet pressed anew: it was let go and pressed again in between.
        bool again = pressedSinceLastFrame && _held && down;
        bool pressed = again || (down && !_held) || (pressedSinceLastFrame && (!down || _releasePending));
        bool released = again || _releasePending || (_held && !down);
        _releasePending = pressed && !down;
        _held = down || pressed;
        return (pressed, _held, released);
    }
}
