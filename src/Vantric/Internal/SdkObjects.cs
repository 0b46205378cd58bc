using Vantric.Engine;

namespace Vantric.Internal;

/// <summary>The SDK's persistent objects are roots, found by their fixed names. A search: start-up only.</summary>
internal static class SdkObjects
{
    public static SceneObject? Find(World world, string name)
    {
        foreach (var root in world.Scenes.Survivors.RootObjects)
            if (root.Name == name && !root.IsDestroyed) return root;
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (root.Name == name && !root.IsDestroyed) return root;
        return null;
    }

    /// <summary>A new root object kept across scene loads; <paramref name="world"/> is the current one.</summary>
    public static SceneObject CreatePersistent(World world, string name)
    {
        var sceneObject = new SceneObject(name);
        world.Scenes.DontDestroyOnLoad(sceneObject);
        return sceneObject;
    }
}
