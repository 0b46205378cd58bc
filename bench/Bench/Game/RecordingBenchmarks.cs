using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Game.Autoplay;

namespace Bench.Game;

/// <summary>
/// What recording costs a play frame: the bot's chase in the heaviest level, with and without a recorder attached,
/// and one checkpoint of the world's state alone, which a recording takes once every 60 frames (a sixtieth of it is
/// a frame's share). Neither allocates. The chase varies more between runs than recording costs it.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(20)]
[IterationCount(30)]
public class RecordingBenchmarks
{
    private const int ChaseFrames = 240, Checkpoints = 100;
    private HeadlessHost _host = null!;
    private int _heaviest;
    private readonly WorldChecksum _checksum = new();

    [Params(false, true)]
    public bool Recording { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBench.Boot();
        _heaviest = GameBench.HeaviestLevel(_host);
        _host.World.Input.Source = new AutoplayBot(_host.World);
        if (Recording) FrameRecorder.Attach(_host.World, "bench", [], []);
        GameBench.ReachPhase(_host, _heaviest, boss: false);
    }

    [IterationSetup(Target = nameof(Chase))]
    public void ReachChase() => GameBench.ReachPhase(_host, _heaviest, boss: false);

    [Benchmark(OperationsPerInvoke = ChaseFrames)]
    public void Chase()
    {
        for (int i = 0; i < ChaseFrames; i++) _host.World.Frame(HeadlessHost.DefaultDelta);
    }

    /// <summary>Many in a row, so the code measured is the optimised code a long run has.</summary>
    [Benchmark(OperationsPerInvoke = Checkpoints)]
    public ulong Checkpoint()
    {
        for (int i = 0; i < Checkpoints; i++) _checksum.Take(_host.World);
        return _checksum.Total;
    }
}
