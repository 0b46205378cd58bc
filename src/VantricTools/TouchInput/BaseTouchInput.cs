using Vantric.Engine;

namespace VantricTools.TouchInput;

/// <summary>
/// A listener of the shared touch manager: while enabled it hears downs, ups, taps, holds and swipes through
/// its five handlers. The handlers are made into delegates once, so enabling and disabling allocate nothing.
/// </summary>
public abstract class BaseTouchInput : Behaviour
{
    [NonSerializedData] private TouchMoveAction? m_onDown, m_onHeld, m_onUp, m_onTap;
    [NonSerializedData] private Action<SwipeInfo>? m_onSwipe;

    public abstract void OnDown(FingerTouch _finger);
    public abstract void OnHeld(FingerTouch _finger);
    public abstract void OnUp(FingerTouch _finger);
    public abstract void OnTap(FingerTouch _finger);
    public abstract void OnSwipe(SwipeInfo _swipe);

    /// <summary>A subclass that overrides this calls the base.</summary>
    protected override void OnEnable()
    {
        m_onDown ??= OnDown;
        m_onHeld ??= OnHeld;
        m_onUp ??= OnUp;
        m_onTap ??= OnTap;
        m_onSwipe ??= OnSwipe;
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnTouchDown += m_onDown;
        manager.OnTouchUp += m_onUp;
        manager.OnTap += m_onTap;
        manager.OnTouchHeld += m_onHeld;
        manager.onSwipe += m_onSwipe;
    }

    /// <summary>A subclass that overrides this calls the base.</summary>
    protected override void OnDisable()
    {
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnTouchDown -= m_onDown;
        manager.OnTouchUp -= m_onUp;
        manager.OnTap -= m_onTap;
        manager.OnTouchHeld -= m_onHeld;
        manager.onSwipe -= m_onSwipe;
    }
}
