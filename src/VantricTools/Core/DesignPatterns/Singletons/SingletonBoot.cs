using System.Reflection;
using Vantric.Engine;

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
            else ReportMissing(_world, attribute.Filename, type);
        }
    }

    /// <summary>An unreadable file was reported by the loader; only an absent one is said here.</summary>
    private static void ReportMissing(World _world, string _name, Type _type)
    {
        var path = _world.Resources.PathOf(_name);
        if (!File.Exists(path) && !Directory.Exists(path))
            _world.Log.Warning($"The resource '{_name}' is missing (no {path}); there is no {_type.Name}.");
    }
}
