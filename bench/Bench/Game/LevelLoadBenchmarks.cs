using BenchmarkDotNet.Attributes;
using Engine;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>
/// Replacing the active level by a fresh copy of the heaviest level's template, as every title does. Many short
/// iterations and the 95th percentile, so the error is well under the 2 ms a swap frame may take.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(10)]
[IterationCount(60)]
[InvocationCount(16)]
[Config(typeof(PercentileConfig))]
public class LevelLoadBenchmarks
{
    private HeadlessHost _host = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        _level = GameBench.HeaviestLevel(_host);
    }

    private sealed class PercentileConfig : BenchmarkDotNet.Configs.ManualConfig
    {
        public PercentileConfig() => AddColumn(BenchmarkDotNet.Columns.StatisticColumn.P95);
    }

    [Benchmark]
    public void LoadLevelTemplate()
    {
        LevelManager.Instance!.LoadLevel(_level, null, null, null, true);
        _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
