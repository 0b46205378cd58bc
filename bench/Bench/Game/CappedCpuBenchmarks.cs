using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// The processor time of bot play in a window at the frame cap (60 fps), against the bare window capped the same
/// way, for the same number of frames, in alternating rounds: user plus system time of each whole process (all
/// its threads, the GL driver's included; start-up too, alike for both). Without a display every case is skipped.
/// </summary>
[Config(typeof(CappedConfig))]
public class CappedCpuBenchmarks : WindowedBenchmark
{
    private const int Frames = 1800;   // 30 s at 60 fps
    private static readonly ConcurrentDictionary<string, List<(double Game, double Bare)>> Rounds = new();
    [Benchmark]
    public void CappedAutoplayAgainstBareWindow()
    {
        if (Programs == null) return;
        var game = Programs.RunGame($"--autoplay --size {Size} --frames {Frames}");
        var bare = Programs.RunBare($"--size {Size} --frames {Frames}");
        Rounds.GetOrAdd(Size, _ => new()).Add((game.ProcessorTime.TotalSeconds, bare.ProcessorTime.TotalSeconds));
    }

    private sealed class CappedConfig : ManualConfig
    {
        public CappedConfig()
        {
            AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance).WithIterationCount(3).WithWarmupCount(0));
            AddColumn(Column("Game cpu s", r => r.Game), Column("Bare cpu s", r => r.Bare), Column("Game/bare", r => r.Game / r.Bare, "F2"));
        }

        private static RoundColumn<(double Game, double Bare)> Column(string name, Func<(double Game, double Bare), double> figure, string format = "F1") =>
            new(name, $"{name}: the mean over the rounds of the processor time (user + system) of {Frames} capped frames",
                size => Rounds.TryGetValue(size, out var rounds) ? rounds : null, figure, format);
    }
}
