using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// One state of a <see cref="StateMachineComponent{M}"/>, a component beside the machine. Calls, in order:
/// <see cref="InitializeState"/> once, then <see cref="StartState"/>, the update calls while current, and
/// <see cref="EndState"/>. A subclass that overrides InitializeState, StartState or EndState calls the base.
/// </summary>
public abstract class State<M> : Behaviour where M : StateMachineComponent<M>
{
    [NonSerializedData] protected M? context;
    [NonSerializedData] protected bool activate;

    /// <summary>The machine that owns the state; none until it was added to one.</summary>
    public M? Context => context;

    /// <summary>True from <see cref="StartState"/> to <see cref="EndState"/>.</summary>
    public bool Activate => activate;

    public virtual void InitializeState(M _stateMachine) => context = _stateMachine;
    public virtual void StartState() => activate = true;
    public virtual void UpdateState() { }
    public virtual void FixedUpdateState() { }
    public virtual void LateUpdateState() { }
    public virtual void EndState() => activate = false;

    /// <summary>Makes this the machine's current state.</summary>
    public void EnableState() => context?.SwitchToState(this);

    /// <summary>Ends this state when it is the current one, leaving the machine without a state.</summary>
    public void DisableState()
    {
        if (context != null && context.State == this) context.SwitchToState((State<M>?)null);
    }
}
