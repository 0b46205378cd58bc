using BenchmarkDotNet.Attributes;
using Engine;
using VantricTools.Talvix;
using VantricTools.Talvix.Internal;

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
        VantricTools.Talvix.Talvix.ScriptedComponents(_world, _components);
    }

    [Benchmark]
    public int FirstScan()
    {
        CommandTable.Forget();
        VantricTools.Talvix.Talvix.Scan(_components);
        return VantricTools.Talvix.Talvix.minions.Count;
    }

    [Benchmark(Baseline = true)]
    public int RepeatedScan()
    {
        VantricTools.Talvix.Talvix.Scan(_components);
        return VantricTools.Talvix.Talvix.minions.Count;
    }

    [Benchmark]
    public int CollectAndScan()
    {
        VantricTools.Talvix.Talvix.Scan(VantricTools.Talvix.Talvix.ScriptedComponents(_world, _components));
        return VantricTools.Talvix.Talvix.minions.Count;
    }
}
