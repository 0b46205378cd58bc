using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>
/// Names a scene in designer data. Index-based operations use <see cref="sceneBuildIndex"/>; name- or path-based
/// ones use <see cref="scenePath"/> (the engine names scenes by the name they were registered under).
/// </summary>
[Serializable]
public sealed class SceneReference
{
    public int sceneBuildIndex = -1;
    public string sceneName = "";
    public string scenePath = "";

    public int SceneBuildIndex => sceneBuildIndex;

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    public Scene LoadScene(SceneManager _scenes, LoadSceneMode _mode = LoadSceneMode.Single) => _scenes.LoadScene(sceneBuildIndex, _mode);

    public SceneOperation LoadSceneAsync(SceneManager _scenes, LoadSceneMode _mode = LoadSceneMode.Additive) => _scenes.LoadSceneAsync(sceneBuildIndex, _mode);

    public SceneOperation UnloadSceneAsync(SceneManager _scenes) => _scenes.UnloadSceneAsync(sceneBuildIndex);

    public Scene LoadSceneByPath(SceneManager _scenes, LoadSceneMode _mode = LoadSceneMode.Single) => _scenes.LoadScene(scenePath, _mode);

    public SceneOperation LoadSceneAsyncByPath(SceneManager _scenes, LoadSceneMode _mode = LoadSceneMode.Additive) => _scenes.LoadSceneAsync(scenePath, _mode);

    public SceneOperation UnloadSceneAsyncByPath(SceneManager _scenes) => _scenes.UnloadSceneAsync(scenePath);

    /// <summary>The loaded scene of this build index, if any.</summary>
    public Scene? GetScene(SceneManager _scenes) => _scenes.GetSceneByBuildIndex(sceneBuildIndex);

    public override string ToString() => scenePath;

    public static implicit operator string(SceneReference _reference) => _reference.scenePath;
}
