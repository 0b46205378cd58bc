/*
 * Moves components through the Created, Enabled, Started and Destroyed bits of their State and
 * runs the matching callback at each step. Arrive, HierarchyActiveChanged and EnabledChanged lead
 * to Create, Enable and Disable, whose bit tests make a repeated call return at once. Enable
 * registers a component for its per-frame callbacks and queues it for RunFirstFrames; the other
 * Run methods pass over it until Started is set there. A callback may re-enter this class, so each
 * bit changes before the callback it belongs to.
 */
namespace Vantric.Engine.Core.Internal;

/// <summary>
/// Delivers creation, enable/disable and the per-frame callbacks of one world's components. Every callback
/// runs through <see cref="Invoke"/>, so an exception in one component is logged and the others go on.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private readonly CallbackList _frame = new(0);
    private readonly CallbackList _physicsStep = new(1);
    private readonly CallbackList _afterFrame = new(2);
    /// <summary>
    /// Swapped with the batch by RunFirstFrames, so a component enabled by a running OnFirstFrame
    /// is queued here for the next call and the batch being enumerated stays unchanged.
    /// </summary>
    private List<Component> _firstFramePending = new();
    private List<Component> _firstFrameBatch = new();
    private int _sequence;

    /// <summary>A component was added to an object that is active in the hierarchy.</summary>
    public void Arrive(Component component)
    {
        Create(component);
        // Tested only after OnCreate, which may have switched the component off; if it was enabled
        // meanwhile, Enable returns at its bit test.
        if (component.IsActiveAndEnabled) Enable(component);
    }

    public void HierarchyActiveChanged(SceneObject root, bool active)
    {
        if (active) ActivateTree(root);
        else DeactivateTree(root);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // Without Created the object has not been active yet: ActivateTree will create the
        // component and read its enabled state then.
        if ((behaviour.State & ComponentState.Created) == 0 || behaviour.IsDestroyed) return;
        if (behaviour.IsActiveAndEnabled) Enable(behaviour);
        else Disable(behaviour);
    }

    private void ActivateTree(SceneObject sceneObject)
    {
        // A child that is switched off itself keeps its whole subtree off, even though its parent
        // became active.
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed) return;
        var components = sceneObject.ComponentList;
        // Indexed, with Count read each round, because a callback may add components, which would
        // break a foreach. One added that way has already gone through Arrive, so its bits stop a
        // second OnCreate or OnEnable.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            Create(component);
            if (component.IsActiveAndEnabled) Enable(component);
        }
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].SceneObject);
    }

    private void DeactivateTree(SceneObject sceneObject)
    {
        var components = sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++) Disable(components[i]);
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].SceneObject);
    }

    private void Create(Component component)
    {
        if ((component.State & ComponentState.Created) != 0) return;
        // Set first, so an OnCreate that throws still counts as done and is not run again.
        component.State |= ComponentState.Created;
        Invoke(component, "OnCreate", static c => c.CallCreate());
    }

    private void Enable(Component component)
    {
        if ((component.State & ComponentState.Enabled) != 0) return;
        component.State |= ComponentState.Enabled;
        component.Sequence = ++_sequence;
        var callbacks = component.Callbacks;
        if ((callbacks & ComponentCallbacks.Frame) != 0) _frame.Add(component);
        if ((callbacks & ComponentCallbacks.PhysicsStep) != 0) _physicsStep.Add(component);
        if ((callbacks & ComponentCallbacks.AfterFrame) != 0) _afterFrame.Add(component);
        // Started outlives disabling, so OnFirstFrame runs once per component. Enabling, disabling
        // and enabling again before the first frame queues it twice; RunFirstFrames skips the
        // second entry.
        if (callbacks != ComponentCallbacks.None && (component.State & ComponentState.Started) == 0) _firstFramePending.Add(component);
        // Runs last, so an OnEnable that disables its own component finds it registered, and
        // Disable can undo that.
        Invoke(component, "OnEnable", static c => c.CallEnable());
    }

    internal void Disable(Component component)
    {
        if ((component.State & ComponentState.Enabled) == 0) return;
        component.State &= ~ComponentState.Enabled;
        _frame.MarkRemoved(component);
        _physicsStep.MarkRemoved(component);
        _afterFrame.MarkRemoved(component);
        Invoke(component, "OnDisable", static c => c.CallDisable());
    }

    /// <summary>Disables (if needed) and destroys one component; the caller detaches it.</summary>
    internal void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        // OnDisable runs before Destroyed is set, OnDestroy after. A component that was never
        // created gets neither.
        Disable(component);
        bool created = (component.State & ComponentState.Created) != 0;
        component.State |= ComponentState.Destroyed;
        if (created) Invoke(component, "OnDestroy", static c => c.CallDestroy());
    }

    /// <summary>First-frame callbacks of the components that became ready since the last frame, in execution order.</summary>
    public void RunFirstFrames()
    {
        if (_firstFramePending.Count == 0) return;
        (_firstFrameBatch, _firstFramePending) = (_firstFramePending, _firstFrameBatch);
        _firstFrameBatch.Sort(CallbackList.ByExecutionOrder);
        foreach (var component in _firstFrameBatch)
        {
            // Disable leaves the queue alone, so entries are checked here. One disabled meanwhile
            // is dropped without Started, and its next Enable queues it again.
            if ((component.State & ComponentState.Started) != 0 || (component.State & ComponentState.Enabled) == 0 || component.IsDestroyed) continue;
            component.State |= ComponentState.Started;
            Invoke(component, "OnFirstFrame", static c => c.CallFirstFrame());
        }
        _firstFrameBatch.Clear();
    }

    public void RunPhysicsStep() => Run(_physicsStep, "OnPhysicsStep", static c => c.CallPhysicsStep());
    public void RunFrame() => Run(_frame, "OnFrame", static c => c.CallFrame());
    public void RunAfterFrame() => Run(_afterFrame, "OnAfterFrame", static c => c.CallAfterFrame());

    private void Run(CallbackList list, string name, Action<Component> callback)
    {
        list.BeginPass();
        // Read once, so callbacks that lengthen the list do not lengthen this pass.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            // Checked per entry, since an earlier callback in the same pass may have disabled or
            // destroyed this component.
            if (list[i] is { } component && (component.State & ComponentState.Started) != 0 && (component.State & ComponentState.Enabled) != 0 && !component.IsDestroyed)
                Invoke(component, name, callback);
        }
    }

    /// <summary><paramref name="name"/> is the callback's name, for the log line of an exception.</summary>
    public void Invoke<TState>(Component component, string name, TState state, Action<Component, TState> callback)
    {
        // The state argument lets callers pass a static lambda instead of allocating a closure for
        // each call.
        try
        {
            callback(component, state);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"{name} of {component}");
        }
    }

    public void Invoke(Component component, string name, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"{name} of {component}");
        }
    }
}
