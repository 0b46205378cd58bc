using Vantric.Engine;
using Game;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>The game booted headless in its own data folder, and the authored level with the most content.</summary>
internal static class GameBench
{
    public static HeadlessHost Boot()
    {
        SingletonStatics.ResetAll();
        Vantric.Internal.SdkStatics.ResetAll();
        var folder = Directory.CreateTempSubdirectory("vantric-bench").FullName;
        var host = new HeadlessHost(new WorldOptions { DataPath = folder, ProductName = GameBoot.ProductName });
        GameBoot.Start(host.World);
        host.Step();
        return host;
    }

    private const int MostFramesToReach = 20_000;

    /// <summary>Loads the level <paramref name="level"/> afresh and lets the bot play it up to the chase or the boss battle.</summary>
    public static void ReachPhase(HeadlessHost host, int level, bool boss)
    {
        // The level is copied anew only after a fade to black, while the state may still say the last play goes
        // on: wait for the new copy, so that no load falls into the measured frames.
        var levels = LevelManager.Instance!;
        var previous = levels.ActiveLevel;
        GameManager.instance!.ChangeLevelDebug(level + 1);
        bool reached = host.StepUntil(() => levels.ActiveLevel != previous && GameManager.instance?.state == GameState.InGame, MostFramesToReach)
            && (!boss || host.StepUntil(() => Player.instance is { IsInBossBattle: true }, MostFramesToReach));
        if (!reached) throw new InvalidOperationException($"The bot did not reach the {(boss ? "boss" : "chase")} phase.");
    }

    /// <summary>Index of the authored level whose copy holds the most components.</summary>
    public static int HeaviestLevel(HeadlessHost host)
    {
        var manager = LevelManager.Instance!;
        var sequence = (LevelSequenceByLoop)manager.LevelSequence!;
        int heaviest = 0, most = -1;
        for (int i = 0; i < sequence.NbLevels; i++)
        {
            manager.LoadLevel(i, null, null, null, true);
            int count = manager.ActiveLevel!.SceneObject.GetComponentsInChildren<Component>(includeInactive: true).Count;
            if (count > most) { most = count; heaviest = i; }
        }
        host.Step();
        return heaviest;
    }
}
