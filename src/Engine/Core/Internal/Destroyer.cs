namespace Vantric.Engine.Core.Internal;

/// <summary>Collects destruction requests and carries them out at the end of the frame.</summary>
internal sealed class Destroyer
{
    private List<SceneObject> _objects = new();
    private List<Component> _components = new();
    private List<SceneObject> _objectBatch = new();
    private List<Component> _componentBatch = new();

    public void Schedule(SceneObject sceneObject)
    {
        if (sceneObject.DestroyPending || sceneObject.IsDestroyed) return;
        sceneObject.DestroyPending = true;
        _objects.Add(sceneObject);
    }

    public void Schedule(Component component)
    {
        if (component is Transform) { Schedule(component.SceneObject); return; }
        if ((component.State & ComponentState.DestroyPending) != 0 || component.IsDestroyed) return;
        component.State |= ComponentState.DestroyPending;
        _components.Add(component);
    }

    /// <summary>Runs until nothing is pending, so objects destroyed by OnDestroy callbacks go too.</summary>
    public void Flush()
    {
        while (_objects.Count > 0 || _components.Count > 0)
        {
            (_componentBatch, _components) = (_components, _componentBatch);
            foreach (var component in _componentBatch) DestroyNow(component);
            _componentBatch.Clear();
            (_objectBatch, _objects) = (_objects, _objectBatch);
            foreach (var sceneObject in _objectBatch) DestroyNow(sceneObject);
            _objectBatch.Clear();
        }
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        var owner = component.SceneObject;
        Destroy(component, owner.Lifecycle);
        owner.ComponentList.Remove(component);
        component.ReleaseKeptParts();
    }

    public static void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed) return;
        var world = sceneObject.World;
        var lifecycle = world?.Lifecycle;
        sceneObject.MarkTearingDown();
        DestroyTree(sceneObject, lifecycle);
        sceneObject.Transform.Detach();
        Release(sceneObject.Transform, world?.Recycler);
    }

    /// <summary>
    /// A destroyed tree lets go of its parts, so that a stale reference to one of its objects or components keeps
    /// that object alive, not the whole tree with every component on it. An object of a recycling copy is kept,
    /// with its components, for the next copy of its original, while the world has room for it.
    /// </summary>
    private static void Release(Transform transform, Data.Internal.CopyRecycler? recycler)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) Release(children[i], recycler);
        transform.ReleaseChildren();
        var sceneObject = transform.SceneObject;
        if (sceneObject.CopiedFrom != null)
        {
            if (recycler != null && recycler.Keep(sceneObject)) return;
            ReleaseKeptParts(sceneObject.ComponentList);
        }
        sceneObject.ComponentList.Clear();
    }

    internal static void ReleaseKeptParts(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++) components[i].ReleaseKeptParts();
    }

    /// <summary>Outside a world there are no callbacks to run: the component is only marked.</summary>
    private static void Destroy(Component component, Lifecycle? lifecycle)
    {
        if (lifecycle != null) lifecycle.Destroy(component);
        else component.State |= ComponentState.Destroyed;
    }

    private static void DestroyTree(SceneObject sceneObject, Lifecycle? lifecycle)
    {
        var components = sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++) Destroy(components[i], lifecycle);
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject, lifecycle);
        sceneObject.IsDestroyed = true;
        sceneObject.DestroyPending = false;
    }
}
