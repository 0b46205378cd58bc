using Vantric.Engine;

namespace VantricTools.LevelManager;

/// <summary>Turns a level index (0 and up, without end) into the level data to play. A designer asset.</summary>
public abstract class LevelSequence : DataAsset
{
    /// <summary>The level data that <paramref name="_index"/> denotes, or none.</summary>
    public abstract LevelData? GetLevel(int _index);

    /// <summary>Every scene level of the sequence, in the order of its data; one listed twice is returned twice.</summary>
    public abstract List<SceneLevelData> GetSceneLevelsData();
}
