using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using VantricTools.Talvix;
using VantricTools.Talvix.Internal;

namespace Bench.Talvix;

/// <summary>A component with ten tagged fields of the console's kinds and one tagged method.</summary>
public sealed class TunedSample : Behaviour
{
    [Command(0f, 20f)] public float speed = 5f;
    [Command(0, 10)] public int lives = 3;
    [Command(2)] public int coins = 10;
    [Command(0.5f)] public float jump = 1.5f;
    [Command] public float gravity = 9.81f;
    [Command] public string title = "Tuned";
    [Command] public bool invincible;
    [Command] public DayOfWeek day = DayOfWeek.Monday;
    [Command] public Vector2 home = new(1f, 2f);
    [Command] public Vector3 spawn = new(0f, 1f, -3f);
    public float untagged;

    [Command("Say hello.")]
    public void Hello(int times = 1) { }
}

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

/// <summary>One steady frame of a world with the console open on 20 panels of 10 field widgets (200 widgets), and the same world with it hidden.</summary>
[MemoryDiagnoser]
public class ConsoleFrameBenchmarks
{
    private HeadlessHost _open = null!, _hidden = null!;

    [GlobalSetup]
    public void Setup()
    {
        _open = Build(show: true);
        _hidden = Build(show: false);
    }

    private static HeadlessHost Build(bool show)
    {
        var host = new HeadlessHost();
        for (int i = 0; i < 20; i++) new SceneObject("tuned " + i).AddComponent<TunedSample>();
        var console = TalvixFactory.CreateConsole();
        host.Step();
        if (show) console.Show();
        host.Step(60);
        return host;
    }

    [Benchmark]
    public void FrameWithConsoleOpen() => _open.Step();

    [Benchmark(Baseline = true)]
    public void FrameWithConsoleHidden() => _hidden.Step();
}
