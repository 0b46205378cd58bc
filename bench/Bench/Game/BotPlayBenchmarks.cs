using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Game.Autoplay;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>
/// Frames of the heaviest level played by the bot, headless, one phase at a time: before each iteration the level
/// is loaded afresh and played up to the start of the phase, then the iteration plays <see cref="Frames"/> frames
/// of it. The result is the mean frame. Enough warm-up iterations let the JIT settle first.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(20)]
[IterationCount(30)]
public class BotPlayBenchmarks
{
    public const string Chase = "chase", Boss = "boss";
    private const int Frames = 240;
    private const int MostFramesToReach = 20_000;
    private HeadlessHost _host = null!;
    private int _heaviest;

    [Params(Chase, Boss)]
    public string Phase { get; set; } = Chase;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        _heaviest = GameBench.HeaviestLevel(_host);
        _host.World.Input.Source = new AutoplayBot(_host.World);
    }

    [IterationSetup]
    public void ReachPhase()
    {
        // The level is copied anew only after a fade to black, while the state may still say the last play goes
        // on: wait for the new copy, so that no load falls into the measured frames.
        var levels = LevelManager.Instance!;
        var previous = levels.ActiveLevel;
        GameManager.instance!.ChangeLevelDebug(_heaviest + 1);
        bool reached = _host.StepUntil(() => levels.ActiveLevel != previous && GameManager.instance?.state == GameState.InGame, MostFramesToReach)
            && (Phase == Chase || _host.StepUntil(() => Player.instance is { IsInBossBattle: true }, MostFramesToReach));
        if (!reached) throw new InvalidOperationException($"The bot did not reach the {Phase} phase.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
