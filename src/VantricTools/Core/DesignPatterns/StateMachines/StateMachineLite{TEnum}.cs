using System.Reflection;
using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// A state machine over the values of an enumeration, held by a plain object and driven by
/// <see cref="StateMachineUpdater"/>. A state's handlers are parameterless methods of the target named after the
/// value: <c>Idle_Start</c>, <c>Idle_Update</c>, <c>Idle_FixedUpdate</c>, <c>Idle_LateUpdate</c>, <c>Idle_End</c>
/// (any of them may be missing, public or not). They are looked up once per state value. A change runs the old
/// state's end handler, then the new state's start handler; <see cref="ElapsedTimeInState"/> starts again at 0
/// and grows with each frame.
/// </summary>
public sealed partial class StateMachineLite<TEnum> where TEnum : struct, Enum
{
    private const BindingFlags Handlers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly object objectTarget;
    private readonly StateMachineUpdater m_updater;
    private readonly Dictionary<TEnum, StateMethodCache> _stateCache = new();
    private readonly Action m_update, m_fixedUpdate, m_lateUpdate;
    private TEnum _state;
    private TEnum previousState;
    private float elapsedTimeInState;
    private StateMethodCache _stateMethods;
    private bool m_destroyed;

    /// <summary>Attaches to the updater and enters <paramref name="_initalState"/> (its start handler runs).</summary>
    public StateMachineLite(object _objectTarget, TEnum _initalState)
    {
        objectTarget = _objectTarget ?? throw new ArgumentNullException(nameof(_objectTarget));
        m_updater = StateMachineUpdater.Instance
            ?? throw new InvalidOperationException("A StateMachineLite is driven by the StateMachineUpdater, which the singleton start-up creates; none exists yet.");
        m_update = Update;
        m_fixedUpdate = FixedUpdate;
        m_lateUpdate = LateUpdate;
        m_updater.OnUpdate += m_update;
        m_updater.OnFixedUpdate += m_fixedUpdate;
        m_updater.OnLateUpdate += m_lateUpdate;
        _state = previousState = _initalState;
        _stateMethods = ConfigureAndCacheState(_initalState);
        _stateMethods.startState?.Invoke();
    }

    /// <summary>The current state; setting another value changes state (the same value changes nothing).</summary>
    public TEnum State
    {
        get => _state;
        set => ChangeState(value);
    }

    public TEnum PreviousState => previousState;

    /// <summary>Seconds of game time since the current state was entered.</summary>
    public float ElapsedTimeInState => elapsedTimeInState;

    /// <summary>Detaches the machine from the updater: no handler runs any more.</summary>
    public void Destroy()
    {
        if (m_destroyed) return;
        m_destroyed = true;
        m_updater.OnUpdate -= m_update;
        m_updater.OnFixedUpdate -= m_fixedUpdate;
        m_updater.OnLateUpdate -= m_lateUpdate;
    }

    private void ChangeState(TEnum _next)
    {
        if (EqualityComparer<TEnum>.Default.Equals(_next, _state)) return;
        _stateMethods.endState?.Invoke();
        previousState = _state;
        _state = _next;
        elapsedTimeInState = 0f;
        _stateMethods = ConfigureAndCacheState(_next);
        _stateMethods.startState?.Invoke();
    }

    private void Update()
    {
        if (TargetGone()) return;
        elapsedTimeInState += m_updater.DeltaTime;
        _stateMethods.updateState?.Invoke();
    }

    private void FixedUpdate()
    {
        if (!TargetGone()) _stateMethods.fixedUpdateState?.Invoke();
    }

    private void LateUpdate()
    {
        if (!TargetGone()) _stateMethods.lateUpdateState?.Invoke();
    }

    /// <summary>A machine whose target is a destroyed component detaches itself, as its owner can no longer do.</summary>
    private bool TargetGone()
    {
        if (objectTarget is not Component component || component.IsAlive()) return false;
        Destroy();
        return true;
    }

    private StateMethodCache ConfigureAndCacheState(TEnum _value)
    {
        if (_stateCache.TryGetValue(_value, out var cached)) return cached;
        var name = _value.ToString();
        var methods = new StateMethodCache
        {
            startState = GetDelegateForMethod(name + "_Start"),
            updateState = GetDelegateForMethod(name + "_Update"),
            fixedUpdateState = GetDelegateForMethod(name + "_FixedUpdate"),
            lateUpdateState = GetDelegateForMethod(name + "_LateUpdate"),
            endState = GetDelegateForMethod(name + "_End"),
        };
        _stateCache[_value] = methods;
        return methods;
    }

    /// <summary>The target's parameterless method of that name returning nothing, bound to the target; none if it has none.</summary>
    private Action? GetDelegateForMethod(string _methodName)
    {
        var method = objectTarget.GetType().GetMethod(_methodName, Handlers, Type.EmptyTypes);
        if (method == null || method.ReturnType != typeof(void)) return null;
        return (Action)Delegate.CreateDelegate(typeof(Action), objectTarget, method);
    }
}
