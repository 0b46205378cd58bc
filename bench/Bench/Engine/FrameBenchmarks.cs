using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>
/// One headless frame with N active components that each take the frame callback and turn their transform,
/// as a spinning pickup does. The sizes show whether the cost per component stays flat as N grows.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void OnFrame()
        {
            _angle += Time.DeltaTime;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle);
        }
    }

    private HeadlessHost _host = null!;

    [Params(10_000, 20_000, 40_000, 80_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Components; i++) new SceneObject("spinner").AddComponent<Spinner>();
        _host.Step(3);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(HeadlessHost.DefaultDelta);
}
