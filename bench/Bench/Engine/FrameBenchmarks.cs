using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;

namespace Bench.Engine;

/// <summary>
/// One headless frame with N active components that each take the frame callback and turn their transform,
/// as a spinning pickup does. The sizes show whether the cost per component stays flat as N grows, also when
/// components come and go: in the second benchmark one is switched off each frame and the one switched off
/// before comes back (always among the same few, so the walk's order stays close to the order in memory).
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

    private const int Toggled = 64;
    private HeadlessHost _host = null!;
    private Spinner[] _spinners = null!;
    private int _toggled;

    [Params(10_000, 20_000, 40_000, 80_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _spinners = new Spinner[Components];
        for (int i = 0; i < Components; i++) _spinners[i] = new SceneObject("spinner").AddComponent<Spinner>();
        _host.Step(3);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(HeadlessHost.DefaultDelta);

    [Benchmark]
    public void FrameWithOneSwitchedOff()
    {
        _spinners[_toggled].Enabled = true;
        _toggled = (_toggled + 1) % Toggled;
        _spinners[_toggled].Enabled = false;
        _host.World.Frame(HeadlessHost.DefaultDelta);
    }
}
