using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantric.Engine;

namespace Bench.Engine;

/// <summary>
/// The recorder's own cost per frame, without a game around it: frames of a world holding only a held, moving
/// pointer (a finger dragging the joystick, the most a frame records), with and without a recorder. The
/// difference is what recording a frame costs before its share of a checkpoint (see RecordingBenchmarks).
/// </summary>
[MemoryDiagnoser]
public class FrameRecorderBenchmarks
{
    private const int Frames = 600;
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(false, true)]
    public bool Recording { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new WorldOptions { Seed = 1 });
        if (Recording) FrameRecorder.Attach(_host.World, "bench", [], []);
        _host.Input.PressPointer(new Vector2(270, 200));
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DragFrames()
    {
        for (int i = 0; i < Frames; i++)
        {
            _frame++;
            _host.Input.MovePointer(new Vector2(270 + (_frame & 7), 200 + (_frame & 3)));
            _host.World.Frame((_frame & 1) == 0 ? 0.016f : 0.017f);
        }
    }
}
