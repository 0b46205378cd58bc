using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// A state machine whose states are <see cref="State{M}"/> components on its own scene object, collected when
/// the machine is created. The engine's per-frame, per-physics-step and after-frame calls go to the current
/// state; a switch ends the old state before it starts the new one. <typeparamref name="M"/> is the machine class itself.
/// </summary>
public abstract class StateMachineComponent<M> : Behaviour where M : StateMachineComponent<M>
{
    [NonSerializedData] protected List<State<M>> states = new();
    [NonSerializedData] protected State<M>? state;

    public IReadOnlyList<State<M>> States => states;

    /// <summary>The current state; none until a switch sets one.</summary>
    public State<M>? State => state;

    /// <summary>A subclass that overrides this calls the base, which collects the states.</summary>
    protected override void OnCreate()
    {
        var found = new List<State<M>>();
        SceneObject.GetComponents(found);
        foreach (var candidate in found) AddState(candidate);
    }

    protected override void OnFrame() => Current?.UpdateState();
    protected override void OnPhysicsStep() => Current?.FixedUpdateState();
    protected override void OnAfterFrame() => Current?.LateUpdateState();

    /// <summary>Adds the state and initializes it with this machine; it does not start.</summary>
    public void AddState(State<M> _state)
    {
        states.Add(_state);
        _state.InitializeState((M)this);
    }

    /// <summary>Removes the first occurrence; the current state stays as it is.</summary>
    public void RemoveState(State<M> _state) => states.Remove(_state);

    /// <summary>The first live state whose class is exactly <paramref name="_type"/>; a subclass does not match.</summary>
    public State<M>? GetState(Type _type)
    {
        foreach (var candidate in states)
            if (candidate.GetType() == _type && candidate.IsAlive()) return candidate;
        return null;
    }

    public void SwitchToState(Type _type)
    {
        var target = GetState(_type);
        if (target != null) SwitchToState(target);
    }

    /// <summary>Ends the current state and starts <paramref name="_state"/> (none leaves the machine without a state).</summary>
    public void SwitchToState(State<M>? _state)
    {
        if (!_state.IsAlive()) _state = null;
        var current = Current;
        if (_state == current) return;
        current?.EndState();
        state = _state;
        _state?.StartState();
    }

    /// <summary>The current state, a destroyed one counting as none.</summary>
    private State<M>? Current => state.IsAlive() ? state : null;
}
