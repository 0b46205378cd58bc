using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>The best completion time of one authored level, in seconds of play; 0 while it was never completed.</summary>
public sealed class LevelRecord : ElementSaveable<LevelRecord.Record>
{
    public const string ID_PREFIX = "level-";

    public sealed class Record : ElementSave
    {
        public float bestTime;
    }

    public float bestTime;

    public LevelRecord() { }

    public LevelRecord(string pLevelId)
    {
        Guid = ID_PREFIX + pLevelId;
        Name = pLevelId;
    }

    public bool HasBestTime => bestTime > 0f;

    /// <summary>Keeps <paramref name="pSeconds"/> when it beats the best time; true when it did.</summary>
    public bool Offer(float pSeconds)
    {
        if (!(pSeconds > 0f) || (HasBestTime && pSeconds >= bestTime)) return false;
        bestTime = pSeconds;
        return true;
    }

    protected override void FromElementSave(Record? pRecord)
    {
        float time = pRecord?.bestTime ?? 0f;
        bestTime = float.IsFinite(time) && time > 0f ? time : 0f;
    }

    protected override Record ToElementSave() => new() { bestTime = bestTime };
}
