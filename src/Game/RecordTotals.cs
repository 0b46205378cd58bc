using VantricTools.Core.DesignPatterns;

namespace Game;

/// <summary>The player's running totals: levels completed, enemies eaten, bosses beaten.</summary>
public sealed class RecordTotals : ElementSaveable<RecordTotals.Record>
{
    public const string ID = "totals";

    public sealed class Record : ElementSave
    {
        public int levelsCompleted;
        public int enemiesEaten;
        public int bossesBeaten;
    }

    public int levelsCompleted;
    public int enemiesEaten;
    public int bossesBeaten;

    public RecordTotals()
    {
        Guid = ID;
        Name = "Totals";
    }

    /// <summary>A hand-edited file may hold negative counts; they start again from 0.</summary>
    protected override void FromElementSave(Record? pRecord)
    {
        levelsCompleted = Math.Max(0, pRecord?.levelsCompleted ?? 0);
        enemiesEaten = Math.Max(0, pRecord?.enemiesEaten ?? 0);
        bossesBeaten = Math.Max(0, pRecord?.bossesBeaten ?? 0);
    }

    protected override Record ToElementSave() => new() { levelsCompleted = levelsCompleted, enemiesEaten = enemiesEaten, bossesBeaten = bossesBeaten };
}
