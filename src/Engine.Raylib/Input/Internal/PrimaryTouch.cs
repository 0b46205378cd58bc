namespace Vantric.Engine.Raylib.Input.Internal;

/// <summary>
/// Makes a real touch the primary pointer while the mouse is not in use, so a first touch presses, holds and
/// releases the pointer as a click does. The touch that went down first while no pointer was held leads until it lifts.
/// </summary>
internal sealed class PrimaryTouch
{
    private const int None = -1;
    private int _finger = None;

    /// <summary>Sets the frame's pointer from the leading touch; the mouse, when it reports anything, keeps the pointer.</summary>
    public void Follow(InputFrame frame)
    {
        if (frame.PointerPressed || frame.PointerHeld || frame.PointerReleased)
        {
            _finger = None;
            return;
        }
        if (_finger == None) Lead(frame);
        else Continue(frame);
    }

    private void Lead(InputFrame frame)
    {
        foreach (var touch in frame.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            _finger = touch.FingerId;
            frame.PointerPosition = touch.Position;
            frame.PointerPressed = frame.PointerHeld = true;
            return;
        }
    }

    private void Continue(InputFrame frame)
    {
        foreach (var touch in frame.Touches)
        {
            if (touch.FingerId != _finger) continue;
            frame.PointerPosition = touch.Position;
            bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            frame.PointerReleased = lifted;
            frame.PointerHeld = !lifted;
            if (lifted) _finger = None;
            return;
        }
        // The finger is gone without an end (the platform dropped it): release the pointer all the same.
        frame.PointerReleased = true;
        _finger = None;
    }
}
