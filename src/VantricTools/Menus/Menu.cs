using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus.Transitions;

namespace VantricTools.Menus;

/// <summary>
/// One screen or panel below the <see cref="MenuManager"/>. It shows and hides itself at once or through a
/// <see cref="Transition"/>, raising a hook and a designer event at each start and end, and may block all
/// pointer input while its transition runs. Its object is active in <see cref="States.Show"/>,
/// <see cref="States.Shown"/> and <see cref="States.Hide"/>, inactive in <see cref="States.Hidden"/>.
/// Concrete menus override the hooks and <see cref="Initialize"/>.
/// </summary>
public class Menu : Behaviour
{
    public enum States { NotInit = 0, Hidden = 1, Hide = 2, Shown = 3, Show = 4 }

    public Transition? transitionIn;
    public Transition? transitionOut;
    public bool showAtInit;
    public Body? body;
    public CanvasGroup? overrideCanvasGroup;
    public UiEvent? OnShowStartEvent = new();
    public UiEvent? OnShowEndEvent = new();
    public UiEvent? OnHideStartEvent = new();
    public UiEvent? OnHideEndEvent = new();

    [NonSerializedData] private States m_state;
    [NonSerializedData] private bool m_invisibleMode;
    [NonSerializedData] private MenuVisibility? m_menuVisibility;
    // The end of the transition that runs: one at a time, since starting one stops the one before.
    [NonSerializedData] private Action? m_endCallback;
    [NonSerializedData] private Transition? m_endTransition;
    [NonSerializedData] private bool m_endUnblocks;
    [NonSerializedData] private Action? m_showEnd, m_hideEnd;

    public string ID => SceneObject.Name;
    public States State => m_state;
    public bool IsDisplayed => m_state > States.Hidden;
    public bool IsShownOrAlmost => m_state is States.Shown or States.Show;
    public bool IsHiddenOrAlmost => m_state is States.Hidden or States.Hide;
    public Body? Body => body;
    public MenuVisibility? GetMenuVisibility => m_menuVisibility ??= GetComponent<MenuVisibility>();
    /// <summary>A menu without its <see cref="MenuVisibility"/> stays out of the invisible mode.</summary>
    public bool InInvisibleList => GetMenuVisibility?.InInvisibleList ?? false;

    /// <summary>Only the flag and the alpha of <see cref="overrideCanvasGroup"/>: state, activity and transitions stay.</summary>
    public bool InvisibleMode
    {
        get => m_invisibleMode;
        set
        {
            m_invisibleMode = value;
            if (overrideCanvasGroup != null) overrideCanvasGroup.Alpha = value ? 0f : 1f;
        }
    }

    private static MenuManager? Manager => MenuManager.Instance;

    protected virtual void OnShowStart() { }
    protected virtual void OnShowEnd() { }
    protected virtual void OnHideStart() { }
    protected virtual void OnHideEnd() { }

    /// <summary>Called once by the manager as it registers the menu: shown at once, or hidden without hooks.</summary>
    public virtual void Initialize()
    {
        if (showAtInit)
        {
            ShowImmediately();
            return;
        }
        m_state = States.Hidden;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows at once, whatever the state: start hook and event, callback, end hook and event. A running
    /// transition is settled first, so its end never follows.
    /// </summary>
    public void ShowImmediately(Action? _callback = null, bool _closeShownMenus = false)
    {
        if (_closeShownMenus) Manager?.HideAllMenusImmediately();
        SettleRunningTransition();
        m_state = States.Shown;
        SceneObject.SetActive(true);
        OnShowStart();
        OnShowStartEvent?.Invoke();
        _callback?.Invoke();
        OnShowEnd();
        OnShowEndEvent?.Invoke();
    }

    /// <summary>
    /// Shows through <paramref name="_transition"/>, else this menu's, else the manager's; with none, at once.
    /// A menu already showing ignores the call (and drops the callback); a shown one just calls back.
    /// </summary>
    public void Show(Action? _callback = null, bool _closeShownMenus = false, Transition? _transition = null, bool _autoBlock = true)
    {
        if (_closeShownMenus) Manager?.HideAllMenus();
        if (m_state == States.Show) return;
        if (m_state == States.Shown)
        {
            _callback?.Invoke();
            return;
        }
        var transition = _transition ?? transitionIn ?? Manager?.TransitionIn;
        if (transition == null)
        {
            ShowImmediately(_callback);
            return;
        }
        m_state = States.Show;
        OnShowStart();
        OnShowStartEvent?.Invoke();
        SceneObject.SetActive(true);
        Play(transition, _callback, _autoBlock, m_showEnd ??= EndShow);
    }

    /// <summary>
    /// Hides at once, whatever the state: the four hooks and events, then the callback. A running transition is
    /// settled first, so its end never follows.
    /// </summary>
    public void HideImmediately(Action? _callback = null)
    {
        SettleRunningTransition();
        m_state = States.Hidden;
        SceneObject.SetActive(false);
        OnHideStart();
        OnHideStartEvent?.Invoke();
        OnHideEnd();
        OnHideEndEvent?.Invoke();
        _callback?.Invoke();
    }

    /// <summary>
    /// Hides through <paramref name="_transition"/>, else this menu's, else the manager's; with none, at once.
    /// A menu already hiding ignores the call (and drops the callback); a hidden one just calls back.
    /// </summary>
    public void Hide(Action? _callback = null, Transition? _transition = null, bool _autoBlock = true)
    {
        if (m_state == States.Hide) return;
        if (m_state == States.Hidden)
        {
            _callback?.Invoke();
            return;
        }
        var transition = _transition ?? transitionOut ?? Manager?.TransitionOut;
        if (transition == null)
        {
            HideImmediately(_callback);
            return;
        }
        m_state = States.Hide;
        OnHideStart();
        OnHideStartEvent?.Invoke();
        Play(transition, _callback, _autoBlock, m_hideEnd ??= EndHide);
    }

    private void Play(Transition _transition, Action? _callback, bool _autoBlock, Action _end)
    {
        // A transition that replaces a running one ends the old one's block here: its end never comes.
        GiveBlockBack();
        if (_autoBlock) Manager?.Block();
        m_endCallback = _callback;
        m_endTransition = _transition;
        m_endUnblocks = _autoBlock;
        _transition.Play(this, _end);
    }

    // Stops the running transition, leaves the body at the shown look (a show's end, a hide's start, as a hide's
    // own end does) and gives its block back; its callback is dropped, as for a replaced transition.
    private void SettleRunningTransition()
    {
        bool showing = m_state == States.Show;
        _ = TakeEnd(out var running);
        if (running == null) return;
        if (showing) running.SetToTo(this);
        else running.SetToFrom(this);
        GiveBlockBack();
    }

    /// <summary>The menu leaves the registry, so its id can serve again, and its transition ends with it. An override calls the base.</summary>
    protected override void OnDestroy()
    {
        if (Manager is not { } manager) return;
        manager.StopTransition(this);
        _ = TakeEnd(out _);
        GiveBlockBack();
        manager.RemoveMenu(this);
    }

    private void GiveBlockBack()
    {
        if (!m_endUnblocks) return;
        m_endUnblocks = false;
        Manager?.Unblock();
    }

    private void EndShow()
    {
        var callback = TakeEnd(out _);
        m_state = States.Shown;
        GiveBlockBack();
        callback?.Invoke();
        OnShowEnd();
        OnShowEndEvent?.Invoke();
    }

    private void EndHide()
    {
        var callback = TakeEnd(out var transition);
        m_state = States.Hidden;
        SceneObject.SetActive(false);
        transition?.SetToFrom(this);
        GiveBlockBack();
        OnHideEnd();
        OnHideEndEvent?.Invoke();
        callback?.Invoke();
    }

    private Action? TakeEnd(out Transition? _transition)
    {
        var callback = m_endCallback;
        _transition = m_endTransition;
        m_endCallback = null;
        m_endTransition = null;
        return callback;
    }
}
