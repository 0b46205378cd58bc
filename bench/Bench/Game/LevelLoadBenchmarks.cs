using BenchmarkDotNet.Attributes;
using Engine;
using VantricTools.LevelManager;

namespace Bench.Game;

/// <summary>Replacing the active level by a fresh copy of the heaviest level's template, as every title does.</summary>
[MemoryDiagnoser]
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

    [Benchmark]
    public void LoadLevelTemplate()
    {
        LevelManager.Instance!.LoadLevel(_level, null, null, null, true);
        _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
