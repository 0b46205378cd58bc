using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Bench.Game;

/// <summary>
/// The game in a real window at each size, played by the bot uncapped from a fresh data folder: each iteration is
/// one run of <see cref="Frames"/> frames of Game.Desktop (Release), and the columns give the fps and milliseconds
/// per frame of the play phase as the game's own frame figures report them. Without a display (no DISPLAY, e.g.
/// outside xvfb-run) every case is skipped: it runs nothing and its columns say "no display".
/// </summary>
[Config(typeof(WindowedConfig))]
public class WindowedFpsBenchmarks
{
    private const int Frames = 1800;
    private static readonly ConcurrentDictionary<string, List<double>> PlayFps = new();
    private string? _game;

    [Params("540x960", "1080x1920")]
    public string Size { get; set; } = "540x960";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [GlobalSetup]
    public void FindGame()
    {
        if (!HasDisplay) return;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Vantric.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("The repository (Vantric.sln) was not found above the benchmark.");
        var project = Path.Combine(root.FullName, "src", "Game.Desktop");
        Run("dotnet", $"build \"{project}\" -c Release -v q -nologo");
        _game = Path.Combine(project, "bin", "Release", "net10.0", "Game.Desktop.dll");
    }

    [Benchmark]
    public void AutoplayRun()
    {
        if (_game == null) return;
        var data = Directory.CreateTempSubdirectory("vantric-fps").FullName;
        string output = Run("dotnet", $"\"{_game}\" --autoplay --uncapped --size {Size} --frames {Frames} --data-dir \"{data}\"");
        Directory.Delete(data, recursive: true);
        if (FrameFigures.PlayFps(output) is { } fps) PlayFps.GetOrAdd(Size, _ => new()).Add(fps);
    }

    private static string Run(string file, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed ({process.ExitCode}): {stderr.Result}");
        return stdout;
    }

    /// <summary>Runs in this process, so the columns can read what the runs reported.</summary>
    private sealed class WindowedConfig : ManualConfig
    {
        public WindowedConfig()
        {
            AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance).WithIterationCount(3).WithWarmupCount(0));
            AddColumn(new PlayColumn("Play fps", fps => fps), new PlayColumn("Play ms/frame", fps => 1000.0 / fps));
        }
    }

    private sealed class PlayColumn(string name, Func<double, double> shown) : IColumn
    {
        public string Id => nameof(PlayColumn) + name;
        public string ColumnName => name;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => $"{name} of the play phase, the mean of the runs, from the game's own frame figures";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            if (!HasDisplay) return "no display";
            var size = (string)benchmarkCase.Parameters["Size"];
            return PlayFps.TryGetValue(size, out var runs) && runs.Count > 0
                ? shown(runs.Average()).ToString("F1", CultureInfo.InvariantCulture)
                : "no play figures";
        }
    }
}

/// <summary>Reads the table of frame figures that the game prints with --uncapped.</summary>
internal static class FrameFigures
{
    /// <summary>The fps of the "play" row: <c>play  1464  207.8  4.81  4 %  32 %  3 %  61 %</c>.</summary>
    public static double? PlayFps(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length >= 3 && cells[0] == "play" && double.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double fps))
                return fps;
        }
        return null;
    }
}
