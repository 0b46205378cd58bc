using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// How much slower the first 1,000 headless frames of the game (Release, as a player starts it) run than warm
/// ones of the same level. A process cannot time its own first frames without changing them, so each round runs
/// the bot on the first level's file over and over, as whole processes stopped after 1, 1,001, 5,001 and 6,001
/// frames: the differences of their wall times are frames 1–1,000 (the title and the start of the first play)
/// and frames 5,001–6,000 (the middle of the third play). Start-up falls out of both differences. Ends on any
/// machine: headless, a fixed number of frames, no display needed.
/// </summary>
[Config(typeof(ColdConfig))]
public class ColdFramesBenchmarks
{
    private const int Rounds = 7;
    private WindowedPrograms _programs = null!;

    [GlobalSetup]
    public void Build() => _programs = WindowedPrograms.Build();

    [Benchmark]
    public void FirstThousandFramesAgainstWarm()
    {
        string level = Path.Combine(_programs.Root, "src", "Game", "Resources", "Levels", "meadow.json");
        var cold = new List<double>();
        var warm = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            // Alternating within the round, so a drift in the machine's speed falls on both alike.
            double start = Seconds(level, 1), first = Seconds(level, 1001), late = Seconds(level, 5001), later = Seconds(level, 6001);
            cold.Add((first - start) * 1e3);
            warm.Add((later - late) * 1e3);
        }
        var ratios = cold.Zip(warm, (c, w) => c / w).Order().ToList();
        Console.WriteLine($"// Cold frames: first 1,000 median {Median(cold):F0} µs per frame, warm median {Median(warm):F0} µs; " +
                          $"cold/warm per round: median {Median(ratios):F2}, range {ratios[0]:F2}–{ratios[^1]:F2}");
    }

    private double Seconds(string level, int frames)
    {
        var clock = Stopwatch.StartNew();
        _programs.RunGame($"--headless --autoplay --level \"{level}\" --frames {frames}");
        return clock.Elapsed.TotalSeconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed class ColdConfig : ManualConfig
    {
        public ColdConfig() => AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance).WithIterationCount(1).WithWarmupCount(0));
    }
}
