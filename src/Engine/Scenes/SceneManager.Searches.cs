using Vantric.Engine.Core.Internal;

namespace Vantric.Engine;

// Searches over the loaded scenes: they walk the hierarchy, so they belong to start-up and events, never to a frame.
public sealed partial class SceneManager
{
    private readonly List<Scene> _searchScratch = new();

    /// <summary>The first active, enabled component of a type in the loaded scenes. A search: never per frame.</summary>
    public T? FindFirst<T>() where T : class
    {
        _searchScratch.Clear();
        ForEachLoaded(_searchScratch);
        foreach (var scene in _searchScratch)
            foreach (var root in scene.RootList)
            {
                var found = FindIn<T>(root);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every active, enabled component of a type in the loaded scenes, in hierarchy order. A search: never per frame.</summary>
    public List<T> FindAll<T>(List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        _searchScratch.Clear();
        ForEachLoaded(_searchScratch);
        foreach (var scene in _searchScratch)
            foreach (var root in scene.RootList) CollectIn(root, results);
        return results;
    }

    private static void CollectIn<T>(SceneObject sceneObject, List<T> results) where T : class
    {
        if (!sceneObject.ActiveSelf) return;
        foreach (var component in sceneObject.ComponentList)
            if (component is T match && component.IsActiveAndEnabled) results.Add(match);
        foreach (var child in sceneObject.Transform.ChildList) CollectIn(child.SceneObject, results);
    }

    private static T? FindIn<T>(SceneObject sceneObject) where T : class
    {
        if (!sceneObject.ActiveSelf) return null;
        foreach (var component in sceneObject.ComponentList)
            if (component is T match && component.IsActiveAndEnabled) return match;
        foreach (var child in sceneObject.Transform.ChildList)
        {
            var found = FindIn<T>(child.SceneObject);
            if (found != null) return found;
        }
        return null;
    }

    internal void ForEachLiveComponent(string name, Action<Component> callback)
    {
        _searchScratch.Clear();
        ForEachLoaded(_searchScratch);
        var all = new List<Component>();
        foreach (var scene in _searchScratch)
            foreach (var root in scene.RootList) root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var component in all)
            if (!component.IsDestroyed && (component.State & ComponentState.Created) != 0) _world.Lifecycle.Invoke(component, name, callback);
    }
}
