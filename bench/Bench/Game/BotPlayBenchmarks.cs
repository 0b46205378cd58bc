using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Game;
using Game.Autoplay;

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
    public void ReachChase() => GameBench.ReachPhase(_host, _heaviest, boss: false);

    [IterationSetup(Target = nameof(Boss))]
    public void ReachBoss() => GameBench.ReachPhase(_host, _heaviest, boss: true);

    [Benchmark(OperationsPerInvoke = ChaseFrames)]
    public void Chase() => Play(ChaseFrames);

    [Benchmark(OperationsPerInvoke = BossFrames)]
    public void Boss() => Play(BossFrames);

    private void Play(int frames)
    {
        for (int i = 0; i < frames; i++) _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
