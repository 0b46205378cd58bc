using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.LevelManager;

/// <summary>
/// Loads and unloads levels. The <see cref="LevelSequence"/> says which <see cref="LevelData"/> an index
/// denotes; the manager loads a private copy of it, so the designer's asset never changes. The active level
/// data is the one whose load completed last; every copy loaded stays in the loaded list.
/// Placed in the scene by the designer: never created on access, never kept across scene loads, and a second
/// manager is destroyed with its scene object.
/// </summary>
[Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class LevelManager : Singleton<LevelManager>
{
    [SerializeField] private LevelSequence? m_levelSequence;
    [SerializeField] private bool m_recycleLevelCopies = true;
    [NonSerializedData] private readonly List<LevelData> m_loadedLevels = new();

    /// <summary>The level-order strategy; designer data, set when the scene is built.</summary>
    public LevelSequence? LevelSequence
    {
        get => m_levelSequence;
        set => m_levelSequence = value;
    }

    /// <summary>
    /// Whether a template level is copied from the objects of earlier copies that were destroyed (reset to what a
    /// new copy would be), so a level swap makes little garbage and seldom meets a collection. The level's root is
    /// new either way; switch it off only for a level whose inner objects something keeps after unloading it.
    /// </summary>
    public bool RecycleLevelCopies
    {
        get => m_recycleLevelCopies;
        set => m_recycleLevelCopies = value;
    }

    /// <summary>The level data whose level finished loading most recently; unloading never clears it.</summary>
    [field: NonSerializedData]
    public LevelData? ActiveLevelData { get; set; }

    /// <summary>The level component of the active level data, while it exists.</summary>
    public Level? ActiveLevel
    {
        get
        {
            var level = ActiveLevelData?.Level;
            return level.IsAlive() ? level : null;
        }
    }

    public int LoadedLevelDataCount => m_loadedLevels.Count;

    public LevelSequence? GetLevelSequence() => m_levelSequence;

    public T? GetActiveLevel<T>() where T : Level => ActiveLevel as T;

    public T? GetActiveLevelData<T>() where T : LevelData => ActiveLevelData as T;

    /// <summary>The loaded list itself, in order of loading.</summary>
    public List<LevelData> GetAllLoadedLevelData() => m_loadedLevels;

    public LevelData GetLoadedLevelDataAt(int _index) => m_loadedLevels[_index];

    /// <summary>
    /// Loads the level the sequence gives for <paramref name="_index"/>. With <paramref name="_autoUnload"/> the
    /// active level is unloaded first and the new one is placed when that unload reports completion (within
    /// this call for template levels). <paramref name="_onStartLoad"/> is told in every case.
    /// </summary>
    public void LoadLevel(int _index, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null, bool _autoUnload = false) =>
        Load(new sLoadingLevelInfos(_index, _onStartLoad, _onProgressLoad, _onFinishLoad), null, _autoUnload);

    /// <summary>Loads <paramref name="p_levelData"/> itself (a copy of it), as <see cref="LoadLevel(int, Action?, Action{float}?, Action?, bool)"/>.</summary>
    public void LoadLevel(LevelData p_levelData, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null, bool _autoUnload = false) =>
        Load(new sLoadingLevelInfos(-1, _onStartLoad, _onProgressLoad, _onFinishLoad), p_levelData, _autoUnload);

    /// <summary>Unloads the first loaded level data whose id is that of the level for <paramref name="_index"/>; none, nothing happens.</summary>
    public void Unload(int _index, Action? _onFinishUnload = null)
    {
        var id = m_levelSequence?.GetLevel(_index)?.Id;
        if (id == null) return;
        foreach (var loaded in m_loadedLevels)
            if (string.Equals(loaded.Id, id, StringComparison.Ordinal))
            {
                loaded.UnloadLevel(_onFinishUnload);
                return;
            }
    }

    private void Load(sLoadingLevelInfos _info, LevelData? _levelData, bool _autoUnload)
    {
        var active = ActiveLevelData;
        if (_autoUnload && active != null) active.UnloadLevel(() => AddLevel(_info, _levelData));
        else AddLevel(_info, _levelData);
    }

    private void AddLevel(sLoadingLevelInfos _info, LevelData? _levelData)
    {
        _info._onStartLoad?.Invoke();
        if (m_levelSequence == null) return;
        var source = _levelData ?? m_levelSequence.GetLevel(_info._index);
        if (source == null) return;
        var copy = source.Copy<LevelData>();
        copy.LoadLevel(_info._onProgressLoad, _info._onFinishLoad);
        m_loadedLevels.Add(copy);
    }

    /// <summary>One load request.</summary>
    private readonly record struct sLoadingLevelInfos(int _index, Action? _onStartLoad, Action<float>? _onProgressLoad, Action? _onFinishLoad);
}
