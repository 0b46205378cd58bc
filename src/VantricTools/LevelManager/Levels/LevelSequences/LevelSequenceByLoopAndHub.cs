/*
 * Answers negative indexes itself and leaves the others to the looping list, whose positions the
 * hub does not shift.
 */
using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>As <see cref="LevelSequenceByLoop"/>, plus one hub level for every negative index.</summary>
public class LevelSequenceByLoopAndHub : LevelSequenceByLoop
{
    [SerializeField] private LevelData? m_hubData;

    public LevelData? HubData
    {
        get => m_hubData;
        init => m_hubData = value;
    }

    public override LevelData? GetLevel(int _index) => _index < 0 ? m_hubData : base.GetLevel(_index);

    public override List<SceneLevelData> GetSceneLevelsData()
    {
        var scenes = base.GetSceneLevelsData();
        // The hub comes last, and only when it is a scene level; null fails the test too.
        if (m_hubData is SceneLevelData hub) scenes.Add(hub);
        return scenes;
    }
}
