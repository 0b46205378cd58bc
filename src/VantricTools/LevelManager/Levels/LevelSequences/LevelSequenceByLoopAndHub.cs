using Engine;
using VantricTools.LevelManager.Internal;

namespace VantricTools.LevelManager;

/// <summary>As <see cref="LevelSequenceByLoop"/>, plus one hub level for every negative index.</summary>
public class LevelSequenceByLoopAndHub : LevelSequence
{
    [SerializeField] private LevelData? m_hubData;
    [SerializeField] private LevelData[] m_levelsData = [];
    [SerializeField] private int m_resetIndex;

    public LevelData? HubData
    {
        get => m_hubData;
        init => m_hubData = value;
    }

    public IReadOnlyList<LevelData> LevelsData
    {
        get => m_levelsData;
        init => m_levelsData = [.. value];
    }

    public int ResetIndex
    {
        get => m_resetIndex;
        init => m_resetIndex = value;
    }

    /// <summary>The number of listed levels; the hub is not counted.</summary>
    public int NbLevels => m_levelsData.Length;
    public int MaxIndex => m_levelsData.Length - 1;

    public override LevelData? GetLevel(int _index) => _index < 0 ? m_hubData : LoopIndex.Resolve(m_levelsData, m_resetIndex, _index);

    public override List<SceneLevelData> GetSceneLevelsData()
    {
        var scenes = new List<SceneLevelData>();
        LoopIndex.AddSceneLevels(m_levelsData, scenes);
        if (m_hubData is SceneLevelData hub) scenes.Add(hub);
        return scenes;
    }
}
