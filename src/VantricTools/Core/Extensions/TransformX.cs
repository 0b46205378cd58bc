/*
 * Lists a transform's direct children, or one component from each, and destroys the scene objects
 * behind such a list. The destroying methods walk a finished list instead of the live child index,
 * so a child that leaves the container during the loop cannot shift the ones still to come.
 */
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>The direct children of a transform, and their destruction.</summary>
public static class TransformX
{
    public static List<Transform> GetOnlyChildren(this Transform container)
    {
        var children = new List<Transform>(container.ChildCount);
        for (int i = 0; i < container.ChildCount; i++) children.Add(container.GetChild(i));
        return children;
    }

    /// <summary>The component <typeparamref name="T"/> of each direct child that carries one, in order.</summary>
    public static List<T> GetOnlyChildrenOfType<T>(this Transform container) where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < container.ChildCount; i++)
            if (container.GetChild(i).SceneObject.GetComponent<T>() is { } component) found.Add(component);
        return found;
    }

    public static void SafeDestroyChildren(this Transform container, bool forceImmediate = false)
    {
        foreach (var child in GetOnlyChildren(container)) child.SceneObject.SafeDestroy(forceImmediate);
    }

    /// <summary>
    /// Destroys the child's whole scene object, not only its T; children without a T stay, and
    /// deeper descendants are not searched.
    /// </summary>
    public static void SafeDestroyChildrenOfType<T>(this Transform container, bool forceImmediate = false) where T : Component
    {
        foreach (var child in GetOnlyChildrenOfType<T>(container)) child.SceneObject.SafeDestroy(forceImmediate);
    }
}
