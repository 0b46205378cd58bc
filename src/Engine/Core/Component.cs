using Vantric.Engine.Core.Internal;

namespace Vantric.Engine;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>. Callback order, for one component:
/// OnCreate (once, at the first activation of its object), OnEnable, OnFirstFrame (once, before its first
/// OnFrame), then each frame OnPhysicsStep (per fixed step), OnFrame, OnAfterFrame; OnDisable when its object
/// is deactivated or it is disabled; OnDestroy once, at the end of the frame it was destroyed in.
/// Only the callbacks a class overrides are scheduled.
/// </summary>
public abstract class Component
{
    internal ComponentState State;
    internal int ListMembership;            // per-frame lists: bits 0-2 member (or joining), bits 3-5 marked as leaving
    internal ListPositions ListPositions;
    internal int Sequence;
    internal ComponentCallbacks Callbacks;
    internal int Order;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's transform as a rectangle, for interface components; throws when the object has a plain transform.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a rectangle transform (create its object with rectTransform: true).");

    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public World World => SceneObject.World ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a loaded scene.");
    public Time Time => World.Time;

    /// <summary>True once the component has been destroyed (or its object was).</summary>
    // A bit test rather than HasFlag, which boxes in unoptimised builds; per-frame code asks this often.
    public bool IsDestroyed => (State & ComponentState.Destroyed) != 0;

    /// <summary>Behaviours answer their enabled flag; plain components are enabled while they exist.</summary>
    public virtual bool IsActiveAndEnabled => !IsDestroyed && SceneObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    protected virtual void OnContactBegin(Physics.Contact contact) { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationFocus(bool focused) { }


    // The engine calls the callbacks through these, so subclasses in any assembly override them as protected.
    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallFrame() => OnFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallAfterFrame() => OnAfterFrame();
    internal void CallDestroy() => OnDestroy();
    internal void CallApplicationQuit() => OnApplicationQuit();
    internal void CallTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void CallContactBegin(Physics.Contact contact) => OnContactBegin(contact);
    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>
    /// A destroyed component taken up by a recycling copy becomes what <c>new T()</c> would be (see
    /// <see cref="Data.Internal.ComponentReset"/>). A class that keeps engine-made parts for reuse overrides this to keep them.
    /// </summary>
    internal virtual void ResetAsNew() => Data.Internal.ComponentReset.Reset(this);

    /// <summary>A destroyed component that no copy will take up lets go of the engine-made parts it kept for reuse.</summary>
    internal virtual void ReleaseKeptParts() { }

    /// <summary>Destroys a component or a whole scene object at the end of the frame.</summary>
    /// <summary>Outside a running world (a template, an unloaded scene) the destruction happens at once.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null) return;
        var world = component.SceneObject.World;
        if (world != null) world.Destroyer.Schedule(component);
        else Destroyer.DestroyNow(component);
    }
    public static void Destroy(SceneObject? sceneObject) => sceneObject?.Destroy();

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
