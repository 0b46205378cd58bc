/*
 * Turns the words of the command line into an immutable record that the rest of the program reads.
 * Parse walks the words once from left to right, and each option replaces the record with a copy
 * that has one more property set. The helpers that take a value share the loop's index by
 * reference and move it onto the word they consume. Only after the last word are combinations
 * judged, so the order of the options does not matter. A failed check throws
 * ProgramOptionsException, which Main prints together with the usage text before it returns the
 * exit code for bad options.
 */
using System.Globalization;
using Vantric.Engine;

namespace Game.Desktop;

/// <summary>The command line of the game, parsed and checked.</summary>
public sealed record ProgramOptions
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: an option added there works without showing up
    /// here. The indentation of the closing quotes is cut from each line, so text moved left of
    /// them no longer compiles.
    /// </summary>
    public const string Usage = """
        Usage: Game.Desktop [options]
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame (needs a window; the name ends in .png)
          --data-dir DIR      keep preferences and saves in DIR
          --headless          run the game loop without a window, at a fixed step, as fast as possible
          --autoplay          let the built-in bot play
          --levels K          levels the bot plays before quitting
          --timeout S         give up after S seconds
          --shots DIR         with --autoplay in a window: PNGs of the title, a transformed form, the boss battle and the win
          --no-ads            start without ads: every ad request fails softly and no ad overlay shows
          --uncapped          ignore the frame-rate cap (the screen's own, else the monitor's refresh rate or 60)
                              and print where each phase's frames spent their time
          --part-costs        with --uncapped: leave one part of the frame out (3D scene, one of its passes, the
                              interface) in every other block of 8 frames, and print what each part costs per phase
          --size WxH          open the window W by H pixels (e.g. 1080x1920) instead of the size it had last time
          --showcase [NAME]   show the screen NAME of a subsystem instead of the game; alone, list the screens
          --no-debug-tools    leave out the testers' tools (debug panel, tuning console, ad-video hand)
          --plain-interface   draw the interface shape by shape, without the cache of looks (to compare pictures and costs)
          --list-commands     print what the tuning console would show (class, member, widget) and quit
          --safe-area AREA    simulate a phone's safe area: L,T,R,B insets in pixels, or a device: notch, punch-hole
          --level FILE        play one level file over and over instead of the game's levels (with --autoplay too)
          --editor [FILE]     open the level editor on FILE (a new level when it does not exist yet; alone: a new level)
          --verbose           print every log line (the same as --log-level info)
          --log-level LEVEL   print log lines from LEVEL up: info, warning (the default; info for --showcase and --replay) or error
          --record FILE       record the whole run into FILE (without it the run is kept in memory for bug reports)
          --replay FILE       play a recording or a bug report back, in the window or with --headless as fast as possible
          --from SECONDS      with --replay in a window: run the first SECONDS without drawing, then show the rest
          --version           print the game's version
          --help              print this text
        """;

    /// <summary>
    /// Null means no limit. The window host is then given 0, which cannot be mistaken for a user's
    /// choice because PositiveInt refuses 0.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// When null, Main's side picks the folder: the game's own, or the designer folder inside it
    /// when a level file or the editor was asked for.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Beyond starting the bot, this keeps the window host from remembering the window, so a bot
    /// run does not change what the next start opens with.
    /// </summary>
    public bool Autoplay { get; init; }
    public int? Levels { get; init; }
    public double? Timeout { get; init; }
    public string? ShotsDir { get; init; }
    /// <summary>
    /// Also switches on the measuring of frames whose figures are printed at the end of a windowed
    /// run.
    /// </summary>
    public bool Uncapped { get; init; }
    /// <summary>Measures what each part of the frame costs by leaving it out in turn (the screen flickers).</summary>
    public bool PartCosts { get; init; }
    public bool NoAds { get; init; }
    /// <summary>The screen to show instead of the game; empty when <c>--showcase</c> came alone (list the screens).</summary>
    public string? Showcase { get; init; }
    /// <summary>
    /// Takes effect only once the whole line has parsed: --help beside a bad option still ends as
    /// an error. Main asks for help first, then the command list, then the version, so the first of
    /// these wins when several are given.
    /// </summary>
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Null leaves the size to the window host, which gets 540 by 960 along with word that no size
    /// was given.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>
    /// Also stops the in-memory recording and with it the bug reports, unless a record path is set.
    /// </summary>
    public bool NoDebugTools { get; init; }
    /// <summary>The interface drawn shape by shape every frame, without the drawer's cache of looks.</summary>
    public bool PlainInterface { get; init; }
    public bool ListCommands { get; init; }
    /// <summary>The least level of log line printed, as given by <c>--verbose</c> or <c>--log-level</c>; none when neither came.</summary>
    public LogLevel? LogLevelGiven { get; init; }

    /// <summary>
    /// A player sees warnings and errors only (the bot's one line per level is its own output); a showcase and a replay
    /// report what they do as information lines (a replay ends with whether it matched), so they print them unless
    /// told otherwise.
    /// </summary>
    public LogLevel ConsoleLogLevel =>
        LogLevelGiven ?? (Showcase != null || ReplayPath != null ? LogLevel.Information : LogLevel.Warning);

    /// <summary>The simulated notch and home bar, in pixels from each edge; none unless asked for.</summary>
    public ScreenInsets? SafeArea { get; init; }
    /// <summary>One level file to play instead of the game's levels.</summary>
    public string? LevelFile { get; init; }
    /// <summary>The level file the editor opens; empty when <c>--editor</c> came alone (a new level).</summary>
    public string? Editor { get; init; }
    public string? RecordPath { get; init; }
    /// <summary>
    /// When set, Main hands the run to ReplayRun before it looks at level files or takes the data
    /// folder's lock.
    /// </summary>
    public string? ReplayPath { get; init; }
    /// <summary>Seconds of a replay to run without drawing before the window shows it.</summary>
    public double? From { get; init; }

    /// <summary>Devices <c>--safe-area</c> knows by name, in pixels of the 540 × 960 window: a notch with a home bar, a punch-hole camera with a gesture bar.</summary>
    public static readonly IReadOnlyDictionary<string, ScreenInsets> SafeAreaDevices = new Dictionary<string, ScreenInsets>(StringComparer.OrdinalIgnoreCase)
    {
        ["notch"] = new(0, 52, 0, 40),
        ["punch-hole"] = new(0, 36, 0, 20),
    };

    /// <summary>Parses the arguments; throws <see cref="ProgramOptionsException"/> with a message fit for the user.</summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        // Holds option names only, never their values, since the helpers step over those.
        // Comparison is by exact case, as in the switch, so --Frames is an unknown option.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Without this a repeated option would silently overwrite its first value. -h is
            // stored as --help, so giving both counts as a repeat too.
            if (!seen.Add(name == "-h" ? "--help" : name))
                throw new ProgramOptionsException($"{name} is given twice; give each option once");
            // For "--frames 600 --headless", i is 0 at the first option, Value moves it to 1, and
            // the loop's own step brings it to 2, the next option. A stray word that no option
            // consumed lands in the last arm and is refused as unknown.
            options = name switch
            {
                "--frames" => options with { Frames = PositiveInt(name, Value(args, ref i)) },
                "--screenshot" => options with { Screenshot = PngPath(name, Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--headless" => options with { Headless = true },
                "--autoplay" => options with { Autoplay = true },
                "--levels" => options with { Levels = PositiveInt(name, Value(args, ref i)) },
                "--timeout" => options with { Timeout = PositiveSeconds(name, Value(args, ref i)) },
                "--shots" => options with { ShotsDir = Value(args, ref i) },
                "--uncapped" => options with { Uncapped = true },
                "--part-costs" => options with { PartCosts = true },
                "--no-ads" => options with { NoAds = true },
                "--size" => options with { Size = WindowSize(name, Value(args, ref i)) },
                "--version" => options with { Version = true },
                "--showcase" => options with { Showcase = OptionalValue(args, ref i) ?? "" },
                "--safe-area" => options with { SafeArea = Insets(name, Value(args, ref i)) },
                "--level" => options with { LevelFile = Value(args, ref i) },
                "--editor" => options with { Editor = OptionalValue(args, ref i) ?? "" },
                "--help" or "-h" => options with { Help = true },
                "--no-debug-tools" => options with { NoDebugTools = true },
                "--plain-interface" => options with { PlainInterface = true },
                "--list-commands" => options with { ListCommands = true },
                "--verbose" => options with { LogLevelGiven = LogLevel.Information },
                "--log-level" => options with { LogLevelGiven = Level(name, Value(args, ref i)) },
                "--record" => options with { RecordPath = Value(args, ref i) },
                "--replay" => options with { ReplayPath = Value(args, ref i) },
                "--from" => options with { From = NonNegativeSeconds(name, Value(args, ref i)) },
                _ => throw new ProgramOptionsException($"unknown option '{name}'"),
            };
        }
        // Both options fill LogLevelGiven, so the record cannot tell that two came; only the set
        // of seen names can.
        if (seen.Contains("--verbose") && seen.Contains("--log-level"))
            throw new ProgramOptionsException("--verbose and --log-level both set the log's detail; give one of them");
        // From here on the first broken rule is the one reported; the user sees one message at a
        // time.
        if (!options.Autoplay && (options.Levels != null || options.Timeout != null))
            throw new ProgramOptionsException("--levels and --timeout tell the bot what to do and need --autoplay");
        if (options.ShotsDir != null && (!options.Autoplay || options.Headless))
            throw new ProgramOptionsException("--shots needs --autoplay and a window");
        if (options.PartCosts && (!options.Uncapped || options.Headless))
            throw new ProgramOptionsException("--part-costs measures frames in a window and needs --uncapped");
        if (options.Headless && options.Screenshot != null)
            throw new ProgramOptionsException("--screenshot needs a window and cannot be used with --headless");
        if (options.Headless && options.Size != null)
            throw new ProgramOptionsException("--size sets the window and cannot be used with --headless");
        if (options.Autoplay && options.Showcase != null)
            throw new ProgramOptionsException("--autoplay plays the game and cannot be used with --showcase");
        // Compared with null, not with empty text: --editor alone stores an empty string and must
        // still count as given.
        if (options.Editor != null && (options.Autoplay || options.Headless || options.Showcase != null || options.LevelFile != null))
            throw new ProgramOptionsException("--editor opens the level editor in a window and cannot be used with --autoplay, --headless, --showcase or --level");
        if (options.LevelFile != null && options.Showcase != null)
            throw new ProgramOptionsException("--level plays a level and cannot be used with --showcase");
        CheckReplay(options);
        return options;
    }

    /// <summary>A replay plays what was recorded: nothing that would start another run goes with it.</summary>
    private static void CheckReplay(ProgramOptions options)
    {
        // Both rules about --from stand before the early return below; after it, --from without
        // --replay would pass unnoticed.
        if (options.From != null && options.ReplayPath == null)
            throw new ProgramOptionsException("--from says where a replay starts and needs --replay");
        if (options.From != null && options.Headless)
            throw new ProgramOptionsException("--from starts the window part of a replay and cannot be used with --headless");
        if (options.ReplayPath == null) return;
        if (options.RecordPath != null) throw new ProgramOptionsException("--replay plays a recording and cannot be used with --record");
        if (options.Autoplay) throw new ProgramOptionsException("--replay plays the recorded input and cannot be used with --autoplay");
        if (options.Showcase != null) throw new ProgramOptionsException("--replay plays a recording and cannot be used with --showcase");
        if (options.LevelFile != null || options.Editor != null) throw new ProgramOptionsException("--replay plays a recording and cannot be used with --level or --editor");
    }

    /// <summary>
    /// Accepts forms such as 2.5 or 1e1 with a point whatever the system's language. NaN fails the
    /// comparison with 0, and infinity is caught by the finite check.
    /// </summary>
    private static double NonNegativeSeconds(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && double.IsFinite(value)
            ? value
            : throw new ProgramOptionsException($"{name} expects a number of seconds of 0 or more, not '{text}'");

    /// <summary>The option's value if one follows it, or null when the next word is another option or there is none.</summary>
    private static string? OptionalValue(IReadOnlyList<string> args, ref int i)
    {
        // Only looks ahead, leaving i on the option so that the loop goes on with the next word.
        // An explicitly empty word goes to Value and is refused, so an empty Showcase or Editor
        // can only mean that the option came alone.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
        return Value(args, ref i);
    }

    /// <summary>
    /// Expects i on the option's name and leaves it on the value. Only a leading double dash marks
    /// the next word as an option, so "-5" is taken as a value and left to the number parsers to
    /// refuse.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Read before i moves, so that the message about an empty value still names the option.
        string name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ProgramOptionsException($"{name} needs a value");
        string value = args[++i];
        if (value.Length == 0) throw new ProgramOptionsException($"{name} needs a non-empty value");
        return value;
    }

    /// <summary>The window writes PNG only; another extension would give a file whose name lies about its format.</summary>
    private static string PngPath(string name, string path) =>
        Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new ProgramOptionsException($"{name} writes PNG images: give a file name ending in .png, not '{path}'");

    /// <summary>
    /// Digits only: a sign, a space or a thousands separator is refused, and so is 2147483648,
    /// which overflows an int and makes the parse fail.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ProgramOptionsException($"{name} expects a whole number above 0, not '{text}'");

    /// <summary>A device's name, or four insets of 0 or more pixels: left, top, right, bottom.</summary>
    private static ScreenInsets Insets(string name, string text)
    {
        // Names are tried first and in any case, so "Notch" gives 0, 52, 0, 40.
        if (SafeAreaDevices.TryGetValue(text, out var device)) return device;
        var parts = text.Split(',');
        var values = new float[4];
        // The count guards the indexing below: with three parts the loop never starts. It also
        // ends at the first bad number. An empty part, as in "0,52,,40", is kept by the split and
        // then fails to parse.
        bool valid = parts.Length == 4;
        for (int i = 0; valid && i < 4; i++)
            valid = float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) && values[i] >= 0 && float.IsFinite(values[i]);
        return valid
            ? new ScreenInsets(values[0], values[1], values[2], values[3])
            : throw new ProgramOptionsException($"{name} expects L,T,R,B (four pixel insets of 0 or more) or a device ({string.Join(", ", SafeAreaDevices.Keys)}), not '{text}'");
    }

    /// <summary>
    /// The level's case is ignored, unlike that of option names.
    /// </summary>
    private static LogLevel Level(string name, string text) => text.ToLowerInvariant() switch
    {
        "info" => LogLevel.Information,
        "warning" => LogLevel.Warning,
        "error" => LogLevel.Error,
        _ => throw new ProgramOptionsException($"{name} expects info, warning or error, not '{text}'"),
    };

    /// <summary>
    /// Inclusive, and applied to each side by itself: 16384x1 passes, 16385x1 does not.
    /// </summary>
    private const int MaxWindowSide = 16384;

    private static (int, int) WindowSize(string name, string text)
    {
        // In "1080x1920" the x is at 4, giving "1080" and "1920". An index of 0 or -1 means no
        // width or no x. In "1x2x3" the second side is "2x3", which is not all digits and fails.
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x > 0 && Side(text[..x]) is int width && Side(text[(x + 1)..]) is int height) return (width, height);
        throw new ProgramOptionsException($"{name} expects a width and height in pixels such as 1080x1920, not '{text}'");
    }

    /// <summary>
    /// Null stands for both unreadable and out of range, so the caller's int patterns fail and one
    /// message covers all cases.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value is > 0 and <= MaxWindowSide ? value : null;

    /// <summary>
    /// Unlike NonNegativeSeconds it refuses 0, so a timeout that is given is always a positive,
    /// finite time.
    /// </summary>
    private static double PositiveSeconds(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value > 0 && double.IsFinite(value)
            ? value
            : throw new ProgramOptionsException($"{name} expects a number of seconds above 0, not '{text}'");
}
