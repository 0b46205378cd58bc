using System.IO.Compression;
using Vantric.Engine;
using Vantric.Engine.Raylib.Audio;
using Vantric.Engine.Raylib.Hosting;
using Vantric.Engine.Raylib.Rendering;
using Vantric.Engine.Raylib.UI;
using Game.BugReports;
using Game.Desktop.BugReports;

namespace Game.Desktop.Replays;

/// <summary>
/// <c>--replay FILE</c>: plays a recording, or the recording inside a bug report, in a world started as the
/// recorded one was (its data files in a folder of its own, its seed, its options), headless as fast as possible
/// or in a window, and ends with one line: the checkpoints matched, or the first frame and object that differ.
/// </summary>
public static class ReplayRun
{
    public static int Run(ProgramOptions options)
    {
        string path = options.ReplayPath!;
        if (!TryOpen(path, out var recording, out bool isReport)) return Program.ExitFailed;
        if (recording.Damage is { } damage) Console.WriteLine($"{path} is incomplete ({damage}): it plays up to its last whole frame");
        string data = Path.Combine(Path.GetTempPath(), $"{Program.GameName}-replay-{Environment.ProcessId}-{DateTime.UtcNow.Ticks}");
        try
        {
            ReplayPlayer.WriteStartFiles(recording, data);
            var world = new World(ReplayPlayer.WorldOptionsFor(recording, data, Program.GameName, Console.Out));
            var player = new ReplayPlayer(recording, world);
            // A window sizes the screen before the game boots; the first frame's screen is that size.
            if (recording.FirstScreen is { } screen) (world.Screen.Width, world.Screen.Height) = screen;
            // F9 in the recorded input shows its notice again; the replay writes no report of its own.
            BugReporter.Writer = static _ => "A bug report was made at this moment of the recorded run";
            var recorded = RunRecording.OptionsOf(recording.Header);
            MeasureTextAsRecorded(world, recording.Header);
            int exit = options.Headless ? Headless(world, player, recorded) : Windowed(world, player, recorded, options, From(options, recording, isReport));
            if (exit != Program.ExitOk) return exit;
            world.Log.Info(player.Summary());
            return player.FirstDifference == null ? Program.ExitOk : Program.ExitFailed;
        }
        catch (RecordingDamagedException error)
        {
            Console.Error.WriteLine($"error: {path} cannot be replayed further: {error.Message}");
            return Program.ExitFailed;
        }
        finally
        {
            RemoveFolder(data);
        }
    }

    /// <summary>Text is measured as the recorded run measured it: layouts, and so the places of buttons, depend on it.</summary>
    private static void MeasureTextAsRecorded(World world, RecordingHeader header)
    {
        if (header.Setting(RunRecording.Text) != RunRecording.FontText) return;
        if (FontMetrics.Load() is { } metrics) world.Ui.TextMeasurer = metrics;
        else world.Log.Warning("The recording measured text in a TrueType font and none is found here: its layouts, and so the replay, may differ.");
    }

    /// <summary>The replay's own data folder goes when it ends; one that cannot go stays in the temporary folder.</summary>
    private static void RemoveFolder(string data)
    {
        try
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the replay's data folder {data} could not be removed: {error.Message}");
        }
    }

    /// <summary>Reads a recording or a report; a file that cannot be one is refused in one line.</summary>
    public static bool TryOpen(string path, out Recording recording, out bool isReport)
    {
        recording = null!;
        isReport = false;
        try
        {
            var bytes = Recording.ReadFile(path);
            isReport = bytes.Length >= 4 && bytes[0] == 'P' && bytes[1] == 'K' && bytes[2] == 3 && bytes[3] == 4;
            if (isReport) bytes = FromReport(bytes);
            recording = Recording.Read(bytes, Program.Version);
            return true;
        }
        catch (Exception error) when (error is RecordingDamagedException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"error: {path} cannot be replayed: {error.Message}");
            return false;
        }
    }

    private static byte[] FromReport(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        var entry = zip.GetEntry(BugReportWriter.RecordingEntry) ?? throw new RecordingDamagedException($"it is a zip file without a {BugReportWriter.RecordingEntry}");
        if (entry.Length > Recording.MaxFileBytes) throw new RecordingDamagedException("its recording is too large");
        using var stream = entry.Open();
        var recording = new MemoryStream((int)entry.Length);
        stream.CopyTo(recording);
        return recording.ToArray();
    }

    /// <summary>Where a window replay opens: as asked, or for a report its last five minutes.</summary>
    private static double From(ProgramOptions options, Recording recording, bool isReport) =>
        options.From ?? (isReport ? Math.Max(0, recording.Seconds - BugReportWriter.WatchSeconds) : 0);

    private static int Headless(World world, ReplayPlayer player, ProgramOptions recorded)
    {
        Program.Boot(world, recorded);
        while (player.Step()) { }
        world.Shutdown();
        return Program.ExitOk;
    }

    private static int Windowed(World world, ReplayPlayer player, ProgramOptions recorded, ProgramOptions options, double from)
    {
        var controls = new ReplayControls(player);
        var (width, height) = player.Recording.FirstScreen ?? (540, 960);
        var host = new DesktopHost(world, new DesktopHostOptions
        {
            Boot = w => SeekThenShow(w, player, recorded, from),
            Width = width,
            Height = height,
            SizeGiven = true,
            MaxFrames = options.Frames ?? 0,
            ScreenshotPath = options.Screenshot,
            StepFrame = controls.Step,
            InstallDevices = static w => w.Audio.Device = RaylibAudioDevice.Open(w.Log),
            RemoveDevices = static w => w.Audio.Device.Dispose(),
        });
        host.Overlays.Add(Program.Canvas(options, measuresText: false));
        if (recorded.SafeArea != null) host.Overlays.Add(new SafeAreaOverlay());
        host.Overlays.Add(controls);
        try
        {
            host.Run();
        }
        catch (WindowUnavailableException error)
        {
            Console.Error.WriteLine($"error: {error.Message} Run with --headless to replay without a window.");
            return Program.ExitFailed;
        }
        return host.FailedScreenshots > 0 ? Program.ExitFailed : Program.ExitOk;
    }

    /// <summary>Starts the game, runs the frames before <paramref name="from"/> without drawing, then hands over to the window.</summary>
    private static void SeekThenShow(World world, ReplayPlayer player, ProgramOptions recorded, double from)
    {
        Program.Boot(world, recorded);
        while (player.Seconds < from && player.Step()) { }
        world.Log.Info(FormattableString.Invariant($"Replay window opens at frame {player.Frame} ({player.Seconds:F1} s of {player.Recording.Seconds:F1} s): Space pauses, Right steps a frame"));
    }
}
