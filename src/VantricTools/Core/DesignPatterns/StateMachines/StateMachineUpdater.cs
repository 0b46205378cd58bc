using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// The clock of the <see cref="StateMachineLite{TEnum}"/> machines: created at start-up, it raises
/// <see cref="OnUpdate"/> every frame, <see cref="OnFixedUpdate"/> every physics step and
/// <see cref="OnLateUpdate"/> after every frame. Subscribing is safe from any thread; a handler that throws
/// is logged and the others still run.
/// </summary>
public sealed class StateMachineUpdater : SingletonAutoInitialize<StateMachineUpdater>
{
    private readonly HandlerList m_update = new();
    private readonly HandlerList m_fixedUpdate = new();
    private readonly HandlerList m_lateUpdate = new();

    public event Action OnUpdate { add => m_update.Add(value); remove => m_update.Remove(value); }
    public event Action OnFixedUpdate { add => m_fixedUpdate.Add(value); remove => m_fixedUpdate.Remove(value); }
    public event Action OnLateUpdate { add => m_lateUpdate.Add(value); remove => m_lateUpdate.Remove(value); }

    /// <summary>Seconds of the frame or physics step being raised.</summary>
    public float DeltaTime => Time.DeltaTime;

    protected override void OnFrame() => m_update.Raise(World.Log);
    protected override void OnPhysicsStep() => m_fixedUpdate.Raise(World.Log);
    protected override void OnAfterFrame() => m_lateUpdate.Raise(World.Log);
}
