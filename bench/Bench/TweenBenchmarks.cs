/*
 * Measures the tween update alone, for transform tweens and for float tweens driven through
 * delegates. Each benchmark has its own setup, which starts a fresh host, fills its world with
 * Tweens endless tweens and steps it twice before timing. Both then run the same Frame, so their
 * figures differ only by the kind of tween.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Engine.Tweening;

namespace Bench;

/// <summary>One tween update of a frame with N endless tweens running; the sizes show whether the cost per tween stays flat.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private HeadlessHost _host = null!;
    private World _world = null!;
    private float[] _values = null!;

    [Params(10_000, 20_000, 40_000, 80_000)]
    public int Tweens { get; set; }

    [GlobalSetup(Target = nameof(TransformTweens))]
    public void SetUpTransforms()
    {
        Start();
        for (int i = 0; i < Tweens; i++)
        {
            var transform = new SceneObject("t").Transform;
            // Gives each of the four kinds a quarter of the tweens, 2,500 each at 10,000.
            switch (i % 4)
            {
                case 0: transform.LocalMoveTo(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: transform.ScaleTo(2f, 1.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 2: transform.LocalRotateTo(Euler.ToQuaternion(0, 90, 0), 1f).SetEase(Ease.InOutSine).SetLoops(-1); break;
                default: transform.ShakeRotation(1f, new Vector3(5f), 20).SetLoops(-1); break;
            }
        }
        _host.Step(2);
    }

    [GlobalSetup(Target = nameof(FloatTweens))]
    public void SetUpFloats()
    {
        Start();
        _values = new float[Tweens];
        var values = _values;
        for (int i = 0; i < Tweens; i++)
        {
            // The loop variable is one variable shared by the lambdas of all passes; capturing it
            // directly would leave them all reading its final value, Tweens, one past the array's
            // end.
            int index = i;
            // One getter and setter per animated value, made once, as a property owner would cache them.
            _world.Tweens.To(() => values[index], v => values[index] = v, 1f, 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
        }
        _host.Step(2);
    }

    private void Start()
    {
        _host = new HeadlessHost();
        _world = _host.World;
    }

    [Benchmark]
    public void TransformTweens() => Frame();

    [Benchmark]
    public void FloatTweens() => Frame();

    private void Frame()
    {
        // Moves the clock by one fixed delta and updates the tweens directly; a full host step
        // would bring the rest of the frame into the measurement.
        _world.Time.BeginFrame(HeadlessHost.DefaultDelta);
        _world.Tweens.Update();
    }
}
