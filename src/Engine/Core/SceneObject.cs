using Vantric.Engine.Core.Internal;

namespace Vantric.Engine;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a <see cref="Transform"/> and components.
/// Created without a parent it becomes a root of the current world's active scene; created with
/// <see cref="CreateTemplate"/> it belongs to no scene and never runs, so it can serve as an object template.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList;
    private Scene? _rootScene;
    private bool _activeSelf = true;
    private int _layer;

    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => ComponentList;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    /// <summary>Its tree is being destroyed now: its components' OnDisable and OnDestroy are running or about to.</summary>
    internal bool TearingDown { get; private set; }
    /// <summary>The template object this one was copied from by a recycling copy, which may reuse it once it is destroyed.</summary>
    internal SceneObject? CopiedFrom { get; set; }

    public SceneObject(string name = "SceneObject", Transform? parent = null, bool rectTransform = false)
        : this(name, rectTransform)
    {
        if (parent != null) Transform.SetParent(parent, worldPositionStays: false);
        else World.Current?.Scenes.ActiveScene.AddRoot(this);
    }

    private SceneObject(string name, bool rectTransform, int componentCapacity = 4)
    {
        ComponentList = new List<Component>(componentCapacity);
        Name = name;
        Transform = rectTransform ? new RectTransform() : new Transform();
        Transform.SceneObject = this;
        ComponentList.Add(Transform);
        Transform.State = ComponentState.Created;
    }

    /// <summary>An object outside every scene: it never runs, and is copied into scenes by <see cref="Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(string name, bool rectTransform = false) => new(name, rectTransform);

    /// <summary>An object outside every scene with room for exactly <paramref name="componentCount"/> components, the transform included: a copy knows its count.</summary>
    internal static SceneObject CreateCopy(string name, bool rectTransform, int componentCount) => new(name, rectTransform, componentCount);

    /// <summary>
    /// Makes a destroyed object of a recycling copy what <see cref="CreateCopy"/> would make for <paramref name="original"/>:
    /// its flags and transform as new, outside every scene, with no children; the components it had are handed to
    /// <paramref name="formerComponents"/> for the copy to reuse, and only its transform stays on it.
    /// </summary>
    internal void ReviveAsCopyOf(SceneObject original, List<Component> formerComponents)
    {
        for (int i = 1; i < ComponentList.Count; i++) formerComponents.Add(ComponentList[i]);
        ComponentList.RemoveRange(1, ComponentList.Count - 1);
        ComponentList.EnsureCapacity(original.ComponentList.Count);
        Transform.ResetAsNew();
        Transform.State = ComponentState.Created;
        Name = original.Name;
        _rootScene = null;
        _activeSelf = true;
        _layer = 0;
        IsDestroyed = false;
        DestroyPending = false;
        TearingDown = false;
    }

    /// <summary>The scene of this object's root, or none for a template.</summary>
    public Scene? Scene
    {
        get
        {
            var root = Transform.Root.SceneObject;
            return root._rootScene;
        }
    }

    internal Scene? RootScene { get => _rootScene; set => _rootScene = value; }

    public World? World => Scene?.World;
    internal Lifecycle? Lifecycle => World?.Lifecycle;

    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is between 0 and 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var o = t.SceneObject;
                if (!o._activeSelf || o.IsDestroyed) return false;
                if (t.Parent == null) return o._rootScene is { IsLoaded: true };
            }
            return false;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        bool now = ActiveInHierarchy;
        if (was != now) Lifecycle?.HierarchyActiveChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component class.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{Name}'.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        (component.Callbacks, component.Order) = CallbackScan.Of(component.GetType());
        component.SceneObject = this;
        ComponentList.Add(component);
        if (ActiveInHierarchy) Lifecycle?.Arrive(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First match on this object or its descendants: a parent before its children, children in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindInTree<T>(includeInactive) : null;

    public List<T> GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) CollectInTree(results, includeInactive);
        return results;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GetComponentsInChildren(new List<T>(), includeInactive);

    // Below an object that is active in the hierarchy, a child is too exactly when it is active itself and not
    // destroyed: the walks test that instead of climbing to the root again at every object.
    private bool StaysActiveUnderActiveParent => _activeSelf && !IsDestroyed;

    private T? FindInTree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var childObject = child.SceneObject;
            if (!includeInactive && !childObject.StaysActiveUnderActiveParent) continue;
            var found = childObject.FindInTree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private void CollectInTree<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            var childObject = child.SceneObject;
            if (includeInactive || childObject.StaysActiveUnderActiveParent) childObject.CollectInTree(results, includeInactive);
        }
    }

    /// <summary>First match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys this object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        var world = World;
        if (world == null) DestroyImmediate();
        else world.Destroyer.Schedule(this);
    }

    /// <summary>Destroys at once; for the engine's own use where waiting for the frame's end is not possible.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        Destroyer.DestroyNow(this);
    }

    /// <summary>Copies a template (or any object) with its whole tree; see <see cref="ObjectCloner"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepLocalPlacement = true) =>
        ObjectCloner.Clone(original, parent, keepLocalPlacement);

    public static T Instantiate<T>(T original, Transform? parent = null, bool keepLocalPlacement = true) where T : Component =>
        ObjectCloner.Clone(original, parent, keepLocalPlacement);

    /// <summary>
    /// As <see cref="Instantiate{T}(T, Transform?, bool)"/>, but the objects below the copy's root may be those of
    /// earlier recycling copies of the same template, destroyed at least two frames before, reset in place to what a
    /// new copy would be (every field as its constructor leaves it, then the template's values). The root is always
    /// new. Only for trees whose inner objects nobody keeps once they are destroyed, such as a level that is looked
    /// up anew through its root: a stale reference to an inner object may come back to life as part of a later copy.
    /// </summary>
    public static T InstantiateRecycled<T>(T original, Transform? parent = null, bool keepLocalPlacement = true) where T : Component =>
        ObjectCloner.CloneRecycled(original, parent, keepLocalPlacement);

    internal void MarkTearingDown()
    {
        TearingDown = true;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MarkTearingDown();
    }

    public override string ToString() => Name;
}
