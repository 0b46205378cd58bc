using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// How much slower the first 1,000 headless frames of the game (the shipped build, as a player starts it) run
/// than warm ones. A process cannot time its own first frames without changing them, so each round runs the bot
/// on the first level's file over and over (it plays the same level again and again), as whole processes stopped
/// after a given number of frames; differences of their wall times are stretches of frames, and start-up falls out
/// of each difference. Frames 1–1,000 (the title and the start of the first play) are compared with the same
/// stretch of the third play (its level start, as warm as the program gets) and with frames 5,001–6,000 (the end
/// of the third play and the start of the fourth), whose work differs: fewer bodies settle there. Ends on any
/// machine: headless, a fixed number of frames, no display needed.
/// </summary>
[Config(typeof(ColdConfig))]
public class ColdFramesBenchmarks
{
    private const int Rounds = 7, Stretch = 1000;
    private WindowedPrograms _programs = null!;
    private string _level = "";
    private int _thirdPlay;

    [GlobalSetup]
    public void Build()
    {
        _programs = WindowedPrograms.Build();
        _level = Path.Combine(_programs.Root, "src", "Game", "Resources", "Levels", "meadow.json");
        _thirdPlay = FramesToThirdPlay();
    }

    [Benchmark]
    public void FirstThousandFramesAgainstWarm()
    {
        var cold = new List<double>();
        var warmStart = new List<double>();
        var warmLate = new List<double>();
        var start = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            // Alternating within the round, so a drift in the machine's speed falls on all alike.
            double one = Seconds(1), first = Seconds(1 + Stretch);
            double third = Seconds(1 + _thirdPlay), thirdEnd = Seconds(1 + _thirdPlay + Stretch);
            double late = Seconds(5001), later = Seconds(5001 + Stretch);
            start.Add(one * 1e3);
            cold.Add((first - one) * 1e6 / Stretch);
            warmStart.Add((thirdEnd - third) * 1e6 / Stretch);
            warmLate.Add((later - late) * 1e6 / Stretch);
        }
        Console.WriteLine($"// Cold frames: first 1,000 median {Median(cold):F1} µs per frame; the same stretch of the third play " +
                          $"(from frame {_thirdPlay + 1}) {Median(warmStart):F1} µs, cold/warm per round {Ratios(cold, warmStart)}; " +
                          $"frames 5,001–6,000 {Median(warmLate):F1} µs, cold/warm {Ratios(cold, warmLate)}; " +
                          $"a one-frame headless run {Median(start):F0} ms");
    }

    /// <summary>
    /// Frames from the start of the first play to the start of the third, read from the run's event journal: the
    /// headless game's calendar advances one fixed step (1/60 s) a frame.
    /// </summary>
    private int FramesToThirdPlay()
    {
        var starts = new List<DateTime>();
        _programs.RunGame($"--headless --autoplay --level \"{_level}\" --frames 6000", data =>
        {
            foreach (var line in File.ReadLines(Path.Combine(data, "events.jsonl")))
            {
                using var entry = JsonDocument.Parse(line);
                var root = entry.RootElement;
                if (root.TryGetProperty("type", out var type) && type.GetString() == "progression" && root.GetProperty("event").GetString() == "start")
                    starts.Add(DateTime.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
            }
        });
        if (starts.Count < 3) throw new InvalidOperationException($"The bot started {starts.Count} plays in 6,000 frames; three were expected.");
        return (int)Math.Round((starts[2] - starts[0]).TotalSeconds * 60);
    }

    private double Seconds(int frames)
    {
        var clock = Stopwatch.StartNew();
        _programs.RunGame($"--headless --autoplay --level \"{_level}\" --frames {frames}");
        return clock.Elapsed.TotalSeconds;
    }

    private static string Ratios(List<double> cold, List<double> warm)
    {
        var ratios = cold.Zip(warm, (c, w) => c / w).Order().ToList();
        return $"median {Median(ratios):F2}, range {ratios[0]:F2}–{ratios[^1]:F2}";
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
