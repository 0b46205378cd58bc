using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using VantricTools.Talvix;

namespace Bench.Talvix;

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
