using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Game.Autoplay;

namespace Bench.Game;

/// <summary>
/// Frames of the heaviest level played by the bot, headless: each invocation is one frame, and the bot plays
/// on through level after level, so the mean covers whole levels (title, chase, transformations, boss).
/// </summary>
[MemoryDiagnoser]
public class BotPlayBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        int heaviest = GameBench.HeaviestLevel(_host);
        GameManager.instance!.ChangeLevelDebug(heaviest + 1);
        _host.World.Input.Source = new AutoplayBot(_host.World);
        _host.Step(120);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(HeadlessHost.DefaultDelta);
}
