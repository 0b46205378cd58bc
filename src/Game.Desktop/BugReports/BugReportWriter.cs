using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Vantric.Engine;
using Vantric.Internal;

namespace Game.Desktop.BugReports;

/// <summary>
/// Writes a bug report: one zip file in <c>reports/</c> of the data folder with the run's recording up to the
/// frame of the request (<see cref="RecordingEntry"/>, which <c>--replay</c> opens), the log, the preferences, the SDK
/// settings in use with their secrets masked, the game's version and the machine, and a screenshot when there is a
/// window. The file is written once the frame has ended (and been drawn).
/// </summary>
public sealed class BugReportWriter(FrameRecorder recorder, LogTail log, string dataPath)
{
    public const string Folder = "reports";
    public const string RecordingEntry = "recording.vrec", LogEntry = "log.txt", PreferencesEntry = "preferences.json",
        SettingsEntry = "settings.json", AboutEntry = "about.txt", ScreenshotEntry = "screenshot.png";
    /// <summary>Seconds before the report that a window replay of it opens at: the rest runs without drawing.</summary>
    public const double WatchSeconds = 300;

    /// <summary>Asks the window for a PNG of the current frame at a path and calls back once it is written (or not); none without a window.</summary>
    public Action<string, Action<bool>>? Screenshot { get; set; }

    /// <summary>Starts a report of the current frame; answers the line the screen shows.</summary>
    public string Request(World world)
    {
        string folder = Path.Combine(dataPath, Folder);
        Directory.CreateDirectory(folder);
        string path = FreePath(folder, DateTime.UtcNow);
        // The window writes PNG by the name's extension.
        string shot = Path.ChangeExtension(path, ".screenshot.png");
        bool shotWritten = false;
        Screenshot?.Invoke(shot, written => shotWritten = written);
        recorder.WhenFrameEnds(w => Write(w, path, shotWritten ? shot : null));
        return $"Bug report written to {path}";
    }

    private void Write(World world, string path, string? screenshot)
    {
        try
        {
            var temporary = path + ".tmp";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
            {
                using (var entry = zip.CreateEntry(RecordingEntry).Open()) recorder.CopyTo(world, entry);
                Text(zip, LogEntry, log.Text());
                Bytes(zip, PreferencesEntry, Preferences(world));
                Text(zip, SettingsEntry, JsonSerializer.Serialize(VantricInternal.ConfigurationObject.WithSecretsMasked(), new JsonSerializerOptions { WriteIndented = true }));
                Text(zip, AboutEntry, About(world));
                if (screenshot != null) zip.CreateEntryFromFile(screenshot, ScreenshotEntry, CompressionLevel.NoCompression);
            }
            File.Move(temporary, path, overwrite: true);
            world.Log.Info($"Bug report of {recorder.Frames} frames ({recorder.Seconds:F1} s) is in {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            world.Log.Write(LogLevel.Error, $"The bug report could not be written to {path}: {error.Message}", "");
        }
        finally
        {
            if (screenshot != null) File.Delete(screenshot);
        }
    }

    private static byte[] Preferences(World world)
    {
        try
        {
            return world.Preferences.FilePath is { } file && File.Exists(file) ? Recording.ReadFile(file) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Encoding.UTF8.GetBytes($"(the preferences could not be read: {error.Message})");
        }
    }

    private string About(World world)
    {
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture, $"""
            game: {Program.GameName} {Program.Version}
            recording: {recorder.Frames} frames, {recorder.Seconds:F1} s, {recorder.Bytes} bytes; a window replay opens at its last {WatchSeconds:0} s
            reported: {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC
            machine: {RuntimeInformation.OSDescription}, {RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores, {gc.TotalAvailableMemoryBytes / (1024 * 1024)} MB
            runtime: {RuntimeInformation.FrameworkDescription}
            display: {Environment.GetEnvironmentVariable("DISPLAY") ?? "none"}, screen {world.Screen.Width} x {world.Screen.Height} at {world.Screen.Dpi:0} dpi
            data folder: {dataPath}

            """);
    }

    private static string FreePath(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, $"report-{now:yyyyMMdd-HHmmss}");
        string path = stem + ".zip";
        for (int n = 2; File.Exists(path); n++) path = $"{stem}-{n}.zip";
        return path;
    }

    private static void Text(ZipArchive zip, string name, string text) => Bytes(zip, name, Encoding.UTF8.GetBytes(text));

    private static void Bytes(ZipArchive zip, string name, byte[] bytes)
    {
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(bytes);
    }
}
