using System.Globalization;
using Vantric.Engine;

namespace Game.Desktop.Replays;

/// <summary>
/// The recording of a run of the program: the files it starts from (preferences and saves of the data folder), the
/// options that decide how the game starts, and every frame from the first, in memory and, with
/// <c>--record</c>, in a file as well.
/// </summary>
public static class RunRecording
{
    private const long MaxStartFileBytes = 16 * 1024 * 1024;
    public const string Autoplay = "autoplay", Ads = "ads", DebugTools = "debug-tools", SafeArea = "safe-area", Showcase = "showcase", Text = "text";
    /// <summary>How text was measured: in the window's font, or by the approximation of a run without one.</summary>
    public const string FontText = "font", ApproximateText = "approximate";

    /// <summary>Starts recording before the game boots; throws <see cref="IOException"/> when the file cannot be made.</summary>
    public static FrameRecorder Start(World world, ProgramOptions options, string dataPath, string text)
    {
        Stream? file = null;
        if (options.RecordPath is { } path)
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 64 * 1024);
        }
        var settings = Settings(options);
        settings.Add(new(Text, text));
        return FrameRecorder.Attach(world, Program.Version, settings, StartFiles(dataPath), file);
    }

    /// <summary>The options a replay must start the game with, as the recording keeps them.</summary>
    public static List<KeyValuePair<string, string>> Settings(ProgramOptions options)
    {
        var settings = new List<KeyValuePair<string, string>>
        {
            new(Autoplay, options.Autoplay ? "1" : "0"),
            new(Ads, options.NoAds ? "0" : "1"),
            new(DebugTools, options.NoDebugTools ? "0" : "1"),
        };
        if (options.SafeArea is { } insets)
            settings.Add(new(SafeArea, string.Create(CultureInfo.InvariantCulture, $"{insets.Left},{insets.Top},{insets.Right},{insets.Bottom}")));
        if (options.Showcase is { Length: > 0 } showcase) settings.Add(new(Showcase, showcase));
        return settings;
    }

    /// <summary>The options of the recorded run, from its header (options it does not know are left at their defaults).</summary>
    public static ProgramOptions OptionsOf(RecordingHeader header)
    {
        var options = new ProgramOptions
        {
            Autoplay = header.Setting(Autoplay) == "1",
            NoAds = header.Setting(Ads) == "0",
            NoDebugTools = header.Setting(DebugTools) == "0",
            Showcase = header.Setting(Showcase),
        };
        if (header.Setting(SafeArea) is not { } area) return options;
        try
        {
            return options with { SafeArea = ProgramOptions.Parse(["--safe-area", area]).SafeArea };
        }
        catch (ProgramOptionsException error)
        {
            throw new RecordingDamagedException($"its start settings are damaged ({error.Message})");
        }
    }

    /// <summary>The data folder's preferences and save files as they are before the game starts.</summary>
    private static List<KeyValuePair<string, byte[]>> StartFiles(string dataPath)
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        if (!Directory.Exists(dataPath)) return files;
        var names = new List<string>();
        foreach (var path in Directory.EnumerateFiles(dataPath))
        {
            string name = Path.GetFileName(path);
            if (name == "preferences.json" || name.EndsWith(".save", StringComparison.Ordinal)) names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names)
        {
            try
            {
                var info = new FileInfo(Path.Combine(dataPath, name));
                if (info.Length <= MaxStartFileBytes) files.Add(new(name, Recording.ReadFile(info.FullName)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file the game cannot read either starts both runs on defaults.
            }
        }
        return files;
    }
}
