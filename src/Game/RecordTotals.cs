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

    /// <summary>One more eaten enemy; a total stays at the largest number rather than wrapping round to a negative one.</summary>
    public void CountEnemyEaten() => enemiesEaten = Saturated(enemiesEaten);

    /// <summary>One more completed level, and a beaten boss when it had one.</summary>
    public void CountLevelCompleted(bool pBossBeaten)
    {
        levelsCompleted = Saturated(levelsCompleted);
        if (pBossBeaten) bossesBeaten = Saturated(bossesBeaten);
    }

    private static int Saturated(int pCount) => pCount == int.MaxValue ? pCount : pCount + 1;

    /// <summary>A hand-edited file may hold negative counts; they start again from 0.</summary>
    protected override void FromElementSave(Record? pRecord)
    {
        levelsCompleted = Math.Max(0, pRecord?.levelsCompleted ?? 0);
        enemiesEaten = Math.Max(0, pRecord?.enemiesEaten ?? 0);
        bossesBeaten = Math.Max(0, pRecord?.bossesBeaten ?? 0);
    }

    protected override Record ToElementSave() => new() { levelsCompleted = levelsCompleted, enemiesEaten = enemiesEaten, bossesBeaten = bossesBeaten };
}
