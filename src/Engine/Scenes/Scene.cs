namespace Vantric.Engine;

/// <summary>A loaded set of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public World World { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;
    /// <summary>The roots as their list, for the engine's own walks: iterating it boxes no enumerator.</summary>
    internal List<SceneObject> RootList => _roots;

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public void GetRootObjects(List<SceneObject> results) => results.AddRange(_roots);

    /// <summary>
    /// Makes an object a root of this scene and, unless <paramref name="notify"/> is false because the caller
    /// reports the change itself, starts its components when this makes it active.
    /// </summary>
    internal void AddRoot(SceneObject sceneObject, bool notify = true)
    {
        bool wasActive = sceneObject.ActiveInHierarchy;
        sceneObject.RootScene = this;
        _roots.Add(sceneObject);
        if (notify && !wasActive && sceneObject.ActiveInHierarchy) World.Lifecycle.HierarchyActiveChanged(sceneObject, true);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        _roots.Remove(sceneObject);
        sceneObject.RootScene = null;
    }

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        _roots.Remove(sceneObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
