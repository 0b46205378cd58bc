using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using VantricTools.TouchInput;

namespace Bench.VantricTools;

/// <summary>
/// Ten fingers down and moving every frame, with move directions and drag tests on: the touch manager's own step,
/// and a whole headless frame with the manager on against the same frame with touch input off.
/// </summary>
[MemoryDiagnoser]
public class TouchManagerBenchmarks
{
    private const int Fingers = 10;
    private HeadlessHost _host = null!;
    private TouchInputHandler _handler = null!;
    private TouchManager _manager = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var handlerObject = new SceneObject("Touch Input");
        handlerObject.SetActive(false);
        _handler = handlerObject.AddComponent<TouchInputHandler>();
        _handler.Settings = new TouchManagerSettings { MaxSimultaneousTouch = Fingers, useMoveType = true, useDragRestriction = true };
        _handler.autoEnabledOnStart = true;
        handlerObject.SetActive(true);
        _manager = TouchInputHandler.TOUCH_MANAGER;
        _manager.ActivateMoveTypes();
        _manager.OnTouchHeld += static _ => { };
        for (int f = 0; f < Fingers; f++) _host.Input.TouchBegin(f, Position(f, 0));
        _host.Step();
        MoveFingers();
    }

    private static Vector2 Position(int finger, int frame) => new(20 + finger * 50, 100 + frame % 700);

    private void MoveFingers()
    {
        _frame++;
        for (int f = 0; f < Fingers; f++) _host.Input.TouchMove(f, Position(f, _frame));
        _host.Step();
    }

    /// <summary>The manager alone, on the frame's ten moved touches.</summary>
    [Benchmark]
    public TouchState UpdateTouch()
    {
        _manager.UpdateTouch();
        return _manager.CurrentTouchState;
    }

    [Benchmark(Baseline = true)]
    public void FrameWithTouchInputOff()
    {
        _handler.IsInputActive = false;
        MoveFingers();
    }

    [Benchmark]
    public void FrameWithTouchManager()
    {
        _handler.IsInputActive = true;
        MoveFingers();
    }
}
