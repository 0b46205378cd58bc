/*
 * Steps the gesture detection by one frame. UpdateTouch first brings the zone, the finger state
 * and the swipe timer up to date, then sends the touches either to UpdateTwoFingers, for pinch and
 * turn, or to UpdateSingleTouches, which takes each finger through OnDown, OnHeld and OnUp. Those
 * raise their events at once, so listeners run in the middle of the step. One swipe and one timer
 * serve the whole manager, so a later down restarts them.
 */
using Vantric.Engine;

namespace VantricTools.TouchInput;

// The per-frame step of the touch manager and the per-finger steps it calls.
public sealed partial class TouchManager
{
    /// <summary>Reads this frame's touches and raises the events they make. Call once per frame.</summary>
    public void UpdateTouch()
    {
        FollowScreen();
        // DOUBLE is kept until a later step sets NONE, so the finger left over from a pinch is not
        // taken as a single touch in that same frame.
        if (CurrentTouchState != TouchState.DOUBLE) DetectTouchState();
        if (swipe.started)
        {
            // With a limit of 1 s and frames of 0.25 s, the four frames after the down bring the
            // timer to 0 and the fifth cancels. End does not clear the cancellation, so OnUp
            // raises no swipe.
            if (swipeTimer <= 0) swipe.Cancel();
            else swipeTimer -= DeltaTime;
        }
        if (CurrentTouchState != TouchState.SINGLE && !settings.overrideDoubleTouchMode)
        {
            if (CurrentTouchState == TouchState.DOUBLE) UpdateTwoFingers();
            return;
        }
        UpdateSingleTouches();
    }

    private void UpdateTwoFingers()
    {
        var touches = m_world.Input.Touches;
        if (settings.useTwoFingerTouch)
        {
            PinchDetector.CalculatePinch(touches);
            if (PinchDetector.pinchDistanceDelta != 0) OnPinch(PinchDetector.pinchDistanceDelta);
            if (PinchDetector.turnAngleDelta != 0) OnTurn(PinchDetector.turnAngleDelta);
        }
        if (touches.Count <= 1) CurrentTouchState = TouchState.NONE;
    }

    // A touch that begins or moves outside the zone ends the whole frame's update, as the zone is meant to
    // shut out a region of the screen entirely. A finger id beyond the slots is not tracked at all.
    private void UpdateSingleTouches()
    {
        var touches = m_world.Input.Touches;
        int count = Math.Min(settings.MaxSimultaneousTouch, touches.Count);
        for (int i = 0; i < count; i++)
        {
            var touch = touches[i];
            int f = touch.FingerId;
            if ((uint)f >= (uint)m_currentFinger.Length) continue;
            var p = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (!IsTouchInRectZone(p)) return;
                    var record = m_records[f];
                    record.Begin(f, p, m_world.Ui.IsPointerOverUI(f));
                    // Stored before OnDown so that listeners already find the finger in
                    // currentFinger; on release it is cleared only after OnUp.
                    m_currentFinger[f] = record;
                    OnDown(record);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (!IsTouchInRectZone(p)) return;
                    // The slot is empty when this touch's beginning was not taken, for example
                    // outside the zone; the finger is then ignored until a new touch begins.
                    if (m_currentFinger[f] is { } held) Hold(held, p, f);
                    break;
                case TouchPhase.Ended:
                    if (m_currentFinger[f] is { } lifted) OnUp(lifted);
                    CurrentTouchState = TouchState.NONE;
                    m_currentFinger[f] = null;
                    break;
            }
            // Written last because Hold reads the earlier position from here; after a down, the
            // first held movement is therefore measured from the down point.
            m_previousPos[f] = p;
        }
    }

    private void Hold(FingerTouch _finger, System.Numerics.Vector2 _position, int _id)
    {
        _finger.current = _position;
        _finger.previous = m_previousPos[_id];
        _finger.isOverUI = m_world.Ui.IsPointerOverUI(_id);
        _finger.holdDuration += DeltaTime;
        OnHeld(_finger);
    }

    public void OnDown(FingerTouch _finger)
    {
        OnTouchDown?.Invoke(_finger);
        RaiseOnce(ref OnNextDown, _finger);
        oneMoveTypePerTouch = true;
        swipe.Start(_finger.id, _finger.current);
        swipeTimer = settings.swipeMaxDuration;
    }

    public void OnHeld(FingerTouch _finger)
    {
        OnTouchHeld?.Invoke(_finger);
        if (!settings.useMoveType || !oneMoveTypePerTouch) return;
        if (!DetectMoveTypes(_finger.current - _finger.previous, out var type)) return;
        // Listeners run before LastMoveType is set, so during the call it still holds the earlier
        // direction.
        OnMove?.Invoke(type);
        oneMoveTypePerTouch = false;
        LastMoveType = type;
    }

    /// <summary>The release is judged at the last position seen while the finger was down.</summary>
    public void OnUp(FingerTouch _finger)
    {
        if (settings.useDragRestriction && IsDragRestrictionApply(_finger.diff)) OnTouchUpAfterDrag?.Invoke(_finger);
        else OnTouchUpNoDrag?.Invoke(_finger);
        if (_finger.holdDuration <= settings.TapTreshold) OnTap?.Invoke(_finger);
        OnTouchUp?.Invoke(_finger);
        RaiseOnce(ref OnNextTap, _finger);
        swipe.End(_finger.current);
        if (swipe.cancelled || swipe.length < settings.swipeMinLength) return;
        onSwipe?.Invoke(swipe);
        var next = onNextSwipe;
        onNextSwipe = null;
        next?.Invoke(swipe);
    }

    private static void RaiseOnce(ref TouchMoveAction? _event, FingerTouch _finger)
    {
        var subscribers = _event;
        // Cleared first, so that a listener subscribing again from its own call is kept for the
        // next time.
        _event = null;
        subscribers?.Invoke(_finger);
    }
}
