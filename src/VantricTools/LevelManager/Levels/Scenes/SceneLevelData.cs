using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;

namespace VantricTools.LevelManager;

/// <summary>
/// A level that is a scene, loaded additively and asynchronously by build index; one of its objects carries a
/// <see cref="SceneLevel"/>. Loading and unloading take several frames and run as routines on the
/// <see cref="RoutineHost"/>.
/// </summary>
public partial class SceneLevelData : LevelData
{
    [SerializeField] private SceneReference m_sceneReference = new();
    [NonSerializedData] private SceneOperation? m_asyncOperation;

    public SceneReference SceneReference
    {
        get => m_sceneReference;
        init => m_sceneReference = value;
    }

    protected override void Load(Action<float>? _onProgressLoadCallback, Action? _onFinishLoadCallback)
    {
        var scenes = CurrentWorld.Scenes;
        var operation = m_sceneReference.LoadSceneAsync(scenes, LoadSceneMode.Additive);
        m_asyncOperation = operation;
        RoutineHost.Run(LoadRoutine(scenes, operation, _onProgressLoadCallback, _onFinishLoadCallback));
        CurrentWorld.Log.Info("Load SceneLevel of " + Id);
    }

    protected override void Unload(Action? _onFinishUnloadCallback)
    {
        var operation = m_sceneReference.UnloadSceneAsync(CurrentWorld.Scenes);
        m_asyncOperation = operation;
        RoutineHost.Run(UnloadRoutine(operation, _onFinishUnloadCallback));
        CurrentWorld.Log.Info("Destroy SceneLevel of " + Id);
    }

    /// <summary>Called once the loaded scene's level component has been found.</summary>
    protected virtual void OnLevelCreated(Level _level) { }

    // Each routine follows the operation it started, so a later Load or Unload cannot redirect it.
    private IEnumerator LoadRoutine(SceneManager _scenes, SceneOperation _operation, Action<float>? _onProgress, Action? _onFinish)
    {
        while (!_operation.IsDone)
        {
            _onProgress?.Invoke(_operation.Progress);
            yield return null;
        }
        yield return Wait.Seconds(0f);

        var scene = _scenes.GetSceneByBuildIndex(m_sceneReference.sceneBuildIndex);
        if (scene == null) yield break;
        _scenes.SetActiveScene(scene);
        SceneObject[] roots = [.. scene.RootObjects];

        var level = FindLevel(roots);
        if (level == null) yield break;
        level.RootSceneObjects = roots;
        Activate(level);
        OnLevelCreated(level);
        CurrentWorld.Log.Info("CheckLoadProgression Ended ");
        _onFinish?.Invoke();
    }

    private static IEnumerator UnloadRoutine(SceneOperation _operation, Action? _onFinish)
    {
        while (!_operation.IsDone) yield return null;
        yield return Wait.Seconds(0f);
        _onFinish?.Invoke();
    }

    private static SceneLevel? FindLevel(SceneObject[] _roots)
    {
        foreach (var root in _roots)
        {
            var level = root.GetComponentInChildren<SceneLevel>();
            if (level != null) return level;
        }
        return null;
    }
}
