namespace Vantric.Engine;

/// <summary>
/// Scenes registered by name, each with a builder that creates its objects; the build index is the order of
/// registration. One scene is active: objects created without a parent become its roots.
/// </summary>
public sealed partial class SceneManager
{
    /// <summary>Frames an asynchronous operation takes, so callers always see progress before completion.</summary>
    public const int AsyncFrames = 3;

    private readonly World _world;
    private readonly List<(string name, Action<Scene> build)> _registry = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _operations = new();
    private readonly List<SceneOperation> _operationBatch = new();

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Survivors { get; }
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public int RegisteredCount => _registry.Count;

    internal SceneManager(World world)
    {
        _world = world;
        Survivors = new Scene(world, "DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene(world, "Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public int Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        _registry.Add((name, build));
        return _registry.Count - 1;
    }

    public int IndexOf(string name) => _registry.FindIndex(entry => entry.name == name);

    public string NameOf(int buildIndex) => _registry[CheckIndex(buildIndex)].name;

    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(IndexOrThrow(name), mode);

    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var (name, build) = _registry[CheckIndex(buildIndex)];
        if (mode == LoadSceneMode.Single)
            for (int i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i], replaceActive: false);

        var scene = new Scene(_world, name, buildIndex) { IsLoaded = true };
        _loaded.Add(scene);
        var previous = ActiveScene;
        ActiveScene = scene;
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            // As with a component's callback: reported, and the scene keeps what was built before the fault.
            _world.Log.Exception(exception, $"the load of scene '{name}'");
        }
        finally
        {
            if (mode == LoadSceneMode.Additive && previous.IsLoaded) ActiveScene = previous;
        }
        return scene;
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive) => LoadSceneAsync(IndexOrThrow(name), mode);

    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        CheckIndex(buildIndex);
        return Enqueue($"load of scene '{NameOf(buildIndex)}'", operation => operation.Scene = LoadScene(buildIndex, mode));
    }

    public SceneOperation UnloadSceneAsync(string name) => UnloadSceneAsync(IndexOrThrow(name));

    public SceneOperation UnloadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        return Enqueue($"unload of scene '{NameOf(buildIndex)}'", operation =>
        {
            var scene = _loaded.FindLast(s => s.BuildIndex == buildIndex);
            operation.Scene = scene;
            if (scene != null) Unload(scene);
        });
    }

    public SceneOperation UnloadSceneAsync(Scene scene) => Enqueue($"unload of scene '{scene.Name}'", operation =>
    {
        operation.Scene = scene;
        Unload(scene);
    });

    public Scene? GetSceneByName(string name) => _loaded.FindLast(s => s.Name == name);
    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.FindLast(s => s.BuildIndex == buildIndex);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene {scene} is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Moves a root object (or the root of its tree) into the survivors' scene.</summary>
    public void DontDestroyOnLoad(SceneObject sceneObject) => MoveToScene(sceneObject, Survivors);

    /// <summary>Moves a root object (or the root of its tree) into a loaded scene, which it is then unloaded with.</summary>
    public void MoveToScene(SceneObject sceneObject, Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene {scene} is not loaded.");
        var root = sceneObject.Transform.Root.SceneObject;
        if (root.RootScene == scene) return;
        bool wasActive = root.ActiveInHierarchy;
        root.RootScene?.RemoveRoot(root);
        scene.AddRoot(root, notify: !wasActive);
    }

    /// <summary>The scenes to search, survivors last.</summary>
    internal void ForEachLoaded(List<Scene> into)
    {
        into.AddRange(_loaded);
        into.Add(Survivors);
    }

    internal void AdvanceOperations()
    {
        if (_operations.Count == 0) return;
        _operationBatch.AddRange(_operations);
        foreach (var operation in _operationBatch)
            if (operation.Advance(_world.Log)) _operations.Remove(operation);
        _operationBatch.Clear();
    }

    private SceneOperation Enqueue(string description, Action<SceneOperation> work)
    {
        var operation = new SceneOperation(AsyncFrames, description, work);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>
    /// Destroys a scene's objects and forgets it. Unloading the active scene makes another one active, an empty
    /// one if none is left, unless <paramref name="replaceActive"/> is false because a new scene follows at once.
    /// </summary>
    private void Unload(Scene scene, bool replaceActive = true)
    {
        if (!scene.IsLoaded) return;
        var roots = new List<SceneObject>(scene.RootObjects);
        foreach (var root in roots) root.DestroyImmediate();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (replaceActive && ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : new Scene(_world, "Untitled", -1) { IsLoaded = true };
            if (!_loaded.Contains(ActiveScene)) _loaded.Add(ActiveScene);
        }
    }

    private int IndexOrThrow(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    private int CheckIndex(int buildIndex) =>
        (uint)buildIndex < (uint)_registry.Count ? buildIndex : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"{_registry.Count} scenes are registered.");
}
