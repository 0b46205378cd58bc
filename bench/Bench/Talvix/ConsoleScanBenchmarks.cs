/*
 * Times Talvix's scan over one list of 1,000 TunedSample components, which Setup fills once and
 * the benchmarks share, with RepeatedScan as the baseline for the ratios.
 */
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using VantricTools.Talvix;
using VantricTools.Talvix.Internal;
using Scan = global::VantricTools.Talvix.Talvix;

namespace Bench.Talvix;

/// <summary>The scan of 1,000 live components with tagged members: the first (classes read) and a repeated one (tables reused).</summary>
[MemoryDiagnoser]
public class ConsoleScanBenchmarks
{
    private readonly List<Component> _components = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (int i = 0; i < 1000; i++) new SceneObject("tuned " + i).AddComponent<TunedSample>();
        Scan.ScriptedComponents(_world, _components);
    }

    [Benchmark]
    public int FirstScan()
    {
        // Without this, invocations after the first would find the class tables already made and
        // measure the same as RepeatedScan.
        CommandTable.Forget();
        Scan.Scan(_components);
        return Scan.minions.Count;
    }

    [Benchmark(Baseline = true)]
    public int RepeatedScan()
    {
        Scan.Scan(_components);
        return Scan.minions.Count;
    }

    [Benchmark]
    public int CollectAndScan()
    {
        // Adds the gathering of components from the world to a repeated scan, since no Forget
        // comes first.
        Scan.Scan(Scan.ScriptedComponents(_world, _components));
        return Scan.minions.Count;
    }
}
