using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>One headless frame with 10,000 active components that each take the frame callback.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;
        protected override void OnFrame() => _angle += Time.DeltaTime;
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 10_000; i++) new SceneObject("spinner").AddComponent<Spinner>();
        _host.Step(3);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(HeadlessHost.DefaultDelta);
}
