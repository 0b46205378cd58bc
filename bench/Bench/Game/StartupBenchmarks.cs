using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// Process start to the first drawn frame: the game as a player starts it (the shipped build, its first frame at
/// the title) against the bare window, in alternating rounds, each program's own figure as it prints it (the time
/// since the system says the process started). Skipped without a display.
/// </summary>
[Config(typeof(StartupConfig))]
public partial class StartupBenchmarks
{
    private const int Rounds = 9;
    private WindowedPrograms? _programs;

    [GlobalSetup]
    public void Build() => _programs = WindowedPrograms.BuildIfDisplayed();

    [Benchmark]
    public void FirstFrameAgainstBareWindow()
    {
        if (_programs == null)
        {
            Console.WriteLine("// Start-up: no display, nothing run");
            return;
        }
        var game = new List<double>();
        var bare = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            game.Add(Seconds(GameLine(), _programs.RunGame("--autoplay --uncapped --frames 2").Output));
            bare.Add(Seconds(BareLine(), _programs.RunBare("--uncapped --frames 2").Output));
        }
        var ratios = game.Zip(bare, (g, b) => g / b).Order().ToList();
        Console.WriteLine($"// Start-up to the first drawn frame: game median {Median(game):F3} s (range {game.Min():F3}–{game.Max():F3}), " +
                          $"bare window {Median(bare):F3} s (range {bare.Min():F3}–{bare.Max():F3}); " +
                          $"game/bare per round: median {Median(ratios):F2}, range {ratios[0]:F2}–{ratios[^1]:F2}");
    }

    private static double Seconds(Regex line, string output) =>
        line.Match(output) is { Success: true } found
            ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"No first-frame line in:\n{output}");

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s after the process started")]
    private static partial Regex GameLine();

    [GeneratedRegex(@"first frame ([0-9.]+) s after start")]
    private static partial Regex BareLine();

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed class StartupConfig : ManualConfig
    {
        public StartupConfig() => AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance).WithIterationCount(1).WithWarmupCount(0));
    }
}
