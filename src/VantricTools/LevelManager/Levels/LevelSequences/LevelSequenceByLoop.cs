using Vantric.Engine;
using VantricTools.LevelManager.Internal;

namespace VantricTools.LevelManager;

/// <summary>Plays the list once, then repeats it from the reset index for ever.</summary>
public class LevelSequenceByLoop : LevelSequence
{
    [SerializeField] private LevelData[] m_levelsData = [];
    [SerializeField] private int m_resetIndex;

    /// <summary>The levels in playing order.</summary>
    public IReadOnlyList<LevelData> LevelsData
    {
        get => m_levelsData;
        init => m_levelsData = [.. value];
    }

    /// <summary>The first position of the repeated tail, 0 to <see cref="MaxIndex"/>.</summary>
    public int ResetIndex
    {
        get => m_resetIndex;
        init => m_resetIndex = value;
    }

    /// <summary>The number of listed levels (a hub, where there is one, is not counted).</summary>
    public int NbLevels => m_levelsData.Length;
    public int MaxIndex => m_levelsData.Length - 1;

    /// <summary>A negative index, or an index past the list with an invalid reset index, is out of range.</summary>
    public override LevelData? GetLevel(int _index) => LoopIndex.Resolve(m_levelsData, m_resetIndex, _index);

    public override List<SceneLevelData> GetSceneLevelsData()
    {
        var scenes = new List<SceneLevelData>();
        LoopIndex.AddSceneLevels(m_levelsData, scenes);
        return scenes;
    }
}
