using VantricTools.Core.DesignPatterns;
using VantricTools.LevelManager;

namespace Game;

/// <summary>
/// The player's records, kept across launches in "records.save" of the data folder: the totals and one best
/// time per authored level. A saveable data store of the toolkit.
/// </summary>
public sealed class PlayerRecords : StoreSaveable<ElementSaveable>
{
    public const string SAVE_NAME = "records";

    public PlayerRecords() => saveName = SAVE_NAME;

    /// <summary>The store for these levels, not yet read (see <see cref="StoreSaveable{T}.Initialize"/>).</summary>
    public static PlayerRecords Create(IEnumerable<LevelData> pLevels)
    {
        var records = new PlayerRecords { Name = "Player Records" };
        records.elements.Add(new RecordTotals());
        foreach (var level in pLevels) records.elements.Add(new LevelRecord(level.Id));
        return records;
    }

    public RecordTotals Totals => (RecordTotals)GetElementByGuid(RecordTotals.ID)!;

    /// <summary>The record of an authored level; none for a level the store does not know.</summary>
    public LevelRecord? ForLevel(string pLevelId) => GetElementByGuid(LevelRecord.ID_PREFIX + pLevelId) as LevelRecord;
}
