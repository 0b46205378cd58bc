using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Game.Autoplay;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>
/// Frames of the heaviest level played by the bot, headless, one phase at a time: before each iteration the level
/// is loaded afresh and played up to the start of the phase, then the iteration plays frames of that phase only
/// (the bot wins the boss battle about 77 frames in, so that phase measures 60). The result is the mean frame.
/// Enough warm-up iterations let the JIT settle first.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(20)]
[IterationCount(30)]
public class BotPlayBenchmarks
{
    private const int ChaseFrames = 240, BossFrames = 60;
    private const int MostFramesToReach = 20_000;
    private HeadlessHost _host = null!;
    private int _heaviest;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        _heaviest = GameBench.HeaviestLevel(_host);
        _host.World.Input.Source = new AutoplayBot(_host.World);
    }

    [IterationSetup(Target = nameof(Chase))]
    public void ReachChase() => ReachPhase(boss: false);

    [IterationSetup(Target = nameof(Boss))]
    public void ReachBoss() => ReachPhase(boss: true);

    [Benchmark(OperationsPerInvoke = ChaseFrames)]
    public void Chase() => Play(ChaseFrames);

    [Benchmark(OperationsPerInvoke = BossFrames)]
    public void Boss() => Play(BossFrames);

    private void ReachPhase(bool boss)
    {
        // The level is copied anew only after a fade to black, while the state may still say the last play goes
        // on: wait for the new copy, so that no load falls into the measured frames.
        var levels = LevelManager.Instance!;
        var previous = levels.ActiveLevel;
        GameManager.instance!.ChangeLevelDebug(_heaviest + 1);
        bool reached = _host.StepUntil(() => levels.ActiveLevel != previous && GameManager.instance?.state == GameState.InGame, MostFramesToReach)
            && (!boss || _host.StepUntil(() => Player.instance is { IsInBossBattle: true }, MostFramesToReach));
        if (!reached) throw new InvalidOperationException($"The bot did not reach the {(boss ? "boss" : "chase")} phase.");
    }

    private void Play(int frames)
    {
        for (int i = 0; i < frames; i++) _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
