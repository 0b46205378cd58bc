using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.TouchInput;

/// <summary>
/// The scene component that owns touch input's on/off switch (also with a delay on game time) and steps the
/// shared <see cref="TOUCH_MANAGER"/> once per frame while input is on. The newest handler wins: the scene
/// object of an older one is destroyed. It runs early, so listeners hear this frame's gestures before their own frame.
/// </summary>
[ExecutionOrder(-900)]
public sealed class TouchInputHandler : Behaviour
{
    /// <summary>Lets <see cref="SetCursorMode"/> change the cursor; off unless a game turns it on.</summary>
    public static bool USE_CURSOR_MODE = false;

    private static TouchInputHandler? m_instance;
    private static TouchManager? m_touchManager;

    /// <summary>Designer data: the thresholds the shared manager is built from on its first use.</summary>
    public TouchManagerSettings? Settings;
    /// <summary>Designer data: input is switched on when the handler is created.</summary>
    public bool autoEnabledOnStart;

    [NonSerializedData] private Routine m_delayActivationRoutine;
    [NonSerializedData] private readonly WaitSeconds m_delay = new(0f, realTime: false);

    static TouchInputHandler() => SingletonStatics.Track(static () => (m_instance, m_touchManager, CursorLocked) = (null, null, false));

    /// <summary>The live handler, or none.</summary>
    public static TouchInputHandler? INSTANCE => m_instance.IsAlive() ? m_instance : null;

    /// <summary>
    /// The manager the whole program shares. Built on first use from <see cref="INSTANCE"/>'s settings, or from
    /// default settings when there is no handler yet (a listener that subscribes before the scene is built);
    /// kept for the rest of the program, also when the handler is replaced.
    /// </summary>
    public static TouchManager TOUCH_MANAGER => m_touchManager ??= CreateManager();

    public bool IsInputActive { get; set; }
    public bool PlayerControllerReady => true;

    private static TouchManager CreateManager()
    {
        var handler = INSTANCE;
        var world = handler?.SceneObject.World ?? World.Current
            ?? throw new InvalidOperationException("The touch manager reads a world's touches, and no world is running yet.");
        return new TouchManager(handler?.Settings ?? new TouchManagerSettings { Name = "defaults" }, world);
    }

    protected override void OnCreate()
    {
        if (INSTANCE is { } older && older != this) older.SceneObject.Destroy();
        m_instance = this;
        if (autoEnabledOnStart) Initialise();
    }

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    protected override void OnFrame()
    {
        if (IsInputActive) m_touchManager?.UpdateTouch();
    }

    /// <summary>Stops a pending delayed switch and turns input on.</summary>
    public void Initialise() => SetActive(true);

    public void ResetControls() { }

    /// <summary>Stops a pending delayed switch and sets input on or off.</summary>
    public void SetActive(bool _value)
    {
        m_delayActivationRoutine.Stop();
        IsInputActive = _value;
    }

    /// <summary>Sets input on or off after <paramref name="_delay"/> seconds of game time (standing still while time is stopped).</summary>
    public void SetActiveWithDelay(bool _value, float _delay)
    {
        m_delayActivationRoutine.Stop();
        m_delayActivationRoutine = StartRoutine(DelayedSwitch(_value, _delay));
    }

    private IEnumerator DelayedSwitch(bool _value, float _delay)
    {
        m_delay.Duration = _delay;
        yield return m_delay;
        SetActive(_value);
    }

    /// <summary>Whether the pointer cursor should be locked, as <see cref="SetCursorMode"/> last asked; a host with a lockable cursor follows it.</summary>
    public static bool CursorLocked { get; private set; }

    /// <summary>Locks (<see cref="CursorMode.NAV3D"/>) or frees (<see cref="CursorMode.MENU"/>) the cursor; only when <see cref="USE_CURSOR_MODE"/>.</summary>
    public static void SetCursorMode(CursorMode _mode)
    {
        if (USE_CURSOR_MODE) CursorLocked = _mode == CursorMode.NAV3D;
    }
}
