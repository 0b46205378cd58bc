using System.Reflection;
using Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// The start-up scans of the singleton layer. The boot code calls <see cref="Run"/> once, before the first
/// scene loads: every auto-initialised singleton class gets its persistent component, every asset singleton
/// class its asset. The two scans are independent.
/// </summary>
public static class SingletonBoot
{
    public static void Run(World _world)
    {
        CreateAutoInitialized(_world);
        LoadAssets(_world);
    }

    private static void CreateAutoInitialized(World _world)
    {
        var previous = World.Current;
        World.Current = _world;
        try
        {
            foreach (var type in ProgramTypes.ConcreteSubclassesOf(typeof(SingletonAutoInitialize)))
            {
                var sceneObject = new SceneObject(type.FullName!);
                sceneObject.AddComponent(type);
                _world.Scenes.DontDestroyOnLoad(sceneObject);
            }
        }
        finally
        {
            World.Current = previous;
        }
    }

    private static void LoadAssets(World _world)
    {
        foreach (var type in ProgramTypes.ConcreteSubclassesOf(typeof(SingletonAsset)))
        {
            var attribute = type.GetCustomAttribute<SingletonAssetAttribute>(inherit: true);
            if (attribute == null) continue;
            // Loaded as its own class: an abstract base cannot be read from a file.
            if (_world.Resources.Load(attribute.Filename, type) is SingletonAsset asset) asset.CallInitialize();
        }
    }
}
