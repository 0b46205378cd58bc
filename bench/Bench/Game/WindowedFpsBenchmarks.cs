using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// The game in a real window at each size, played by the bot uncapped from a fresh data folder, against the bare
/// window (bench/BareWindow: a raylib window that clears and draws one plane) run right after it at the same size.
/// Each iteration is one round of both, so a machine whose speed drifts slows both alike; the columns give the
/// fps of the title, play and end screen phases as the game's own frame figures report them, the bare window's
/// fps and each phase's share of it (the mean of the rounds' ratios). Title and play come from the first frames of
/// level 1, whose play is mostly the camera's close-up intro; the end screen and the level's play from a second run of
/// the game through the whole level (a round whose bot does not finish it in time has neither figure). Without a display (no DISPLAY, e.g. outside xvfb-run) every case is
/// skipped: it runs nothing and its columns say "no display".
/// </summary>
[Config(typeof(WindowedConfig))]
public class WindowedFpsBenchmarks : WindowedBenchmark
{
    private const int Frames = 3000;
    private const double BareSeconds = 4;
    private const double LevelTimeoutSeconds = 120;
    private static readonly ConcurrentDictionary<string, List<Round>> Rounds = new();
    [Benchmark]
    public void AutoplayAgainstBareWindow()
    {
        if (Programs == null) return;
        string game = Programs.RunGame($"--autoplay --uncapped --size {Size} --frames {Frames}").Output;
        string bare = Programs.RunBare($"--uncapped --size {Size} --seconds {BareSeconds.ToString(CultureInfo.InvariantCulture)}").Output;
        var phases = FrameFigures.Fps(game);
        foreach (var (phase, fps) in WholeLevelFps()) phases[phase] = fps;
        Rounds.GetOrAdd(Size, _ => new()).Add(new Round(phases, FrameFigures.BareFps(bare)));
    }

    private const string EndScreen = "end screen", LevelPlay = "level play";

    /// <summary>
    /// The end screen's fps and the play phase's, as the level play, from a run of the whole first level; none when
    /// the bot did not finish it in time.
    /// </summary>
    private IEnumerable<(string Phase, double Fps)> WholeLevelFps()
    {
        string timeout = LevelTimeoutSeconds.ToString(CultureInfo.InvariantCulture);
        Dictionary<string, double> level;
        try
        {
            level = FrameFigures.Fps(Programs!.RunGame($"--autoplay --uncapped --size {Size} --levels 1 --timeout {timeout}").Output);
        }
        catch (InvalidOperationException unfinished)
        {
            Console.WriteLine($"No whole level this round: {unfinished.Message}");
            yield break;
        }
        if (level.TryGetValue(EndScreen, out double end)) yield return (EndScreen, end);
        if (level.TryGetValue("play", out double play)) yield return (LevelPlay, play);
    }

    /// <summary>One round: the game's fps by phase and the bare window's.</summary>
    private sealed record Round(IReadOnlyDictionary<string, double> Phases, double? Bare);

    private sealed class WindowedConfig : ManualConfig
    {
        public WindowedConfig()
        {
            AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance).WithIterationCount(5).WithWarmupCount(0));
            AddColumn(
                Column("Title fps", r => r.Phases.GetValueOrDefault("title", double.NaN)),
                Column("Play fps", r => r.Phases.GetValueOrDefault("play", double.NaN)),
                Column("End fps", r => r.Phases.GetValueOrDefault(EndScreen, double.NaN)),
                Column("Level play fps", r => r.Phases.GetValueOrDefault(LevelPlay, double.NaN)),
                Column("Bare fps", r => r.Bare ?? double.NaN),
                Column("Title/bare", r => r.Phases.GetValueOrDefault("title", double.NaN) / (r.Bare ?? double.NaN), "F2"),
                Column("Play/bare", r => r.Phases.GetValueOrDefault("play", double.NaN) / (r.Bare ?? double.NaN), "F2"),
                Column("End/bare", r => r.Phases.GetValueOrDefault(EndScreen, double.NaN) / (r.Bare ?? double.NaN), "F2"),
                Column("Level play/bare", r => r.Phases.GetValueOrDefault(LevelPlay, double.NaN) / (r.Bare ?? double.NaN), "F2"));
        }

        private static RoundColumn<Round> Column(string name, Func<Round, double> figure, string format = "F1") =>
            new(name, $"{name}: the mean over the rounds, from the game's frame figures and the bare window's line",
                size => Rounds.TryGetValue(size, out var rounds) ? rounds : null, figure, format);
    }
}
