using System.Numerics;
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Layers, components and searches on scene objects. The searches walk the scene: never per frame.</summary>
public static class SceneObjectX
{
    public static void SetLayer(this SceneObject target, int layer, bool recursively)
    {
        target.Layer = layer;
        if (!recursively) return;
        for (int i = 0; i < target.Transform.ChildCount; i++) SetLayer(target.Transform.GetChild(i).SceneObject, layer, true);
    }

    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>Adds a new <typeparamref name="T"/> and copies into it the fields of <paramref name="componentToCopy"/>.</summary>
    public static T CopyComponent<T>(this SceneObject sceneObject, T componentToCopy) where T : Component, new()
    {
        var copy = sceneObject.AddComponent<T>();
        copy.CopyFieldsOf(componentToCopy);
        return copy;
    }

    /// <summary>Among the active components <typeparamref name="T"/> of the loaded scenes, the one nearest <paramref name="center"/>; the first found wins a tie.</summary>
    public static T? FindClosestObjectsOfType<T>(World world, Vector3 center) where T : Component
    {
        T? closest = null;
        float best = float.PositiveInfinity;
        foreach (var candidate in world.Scenes.FindAll<T>())
        {
            float distance = Vector3.DistanceSquared(candidate.Transform.Position, center);
            if (distance < best) (closest, best) = (candidate, distance);
        }
        return closest;
    }
}
