/*
 * Checks, inside the test process, how ProgramOptions.Parse turns a command line into options or
 * refuses it. Three theories call it directly: one compares the resulting options as a whole, one
 * reads the console log level derived from them, and one expects a ProgramOptionsException with an
 * exact message. The arguments and expected results sit in the data rows, so a new case is a new
 * row and the method bodies stay as they are. No game is started and no state is shared between
 * cases.
 */
namespace Game.Desktop.Tests;

public class ProgramOptionsTests
{
    /// <summary>
    /// Each row compares the whole options object, so it also pins that options left off the line
    /// keep their defaults. Showcase and editor take an optional value: in "--showcase --headless"
    /// the second word begins with dashes, so it is read as an option of its own and not as a
    /// showcase name. Insets are given as left, top, right, bottom and may hold fractions, as in
    /// 0,52,0,40.5. Device names ignore case ("Notch" gives 0, 52, 0, 40), and so does the x in a
    /// size ("800X600" gives 800 by 600).
    /// </summary>
    public static TheoryData<string[], ProgramOptions> ValidLines => new()
    {
        { [], new ProgramOptions() },
        { ["--frames", "120", "--screenshot", "out/shot.png"], new ProgramOptions { Frames = 120, Screenshot = "out/shot.png" } },
        { ["--headless", "--frames", "30", "--data-dir", "/tmp/d"], new ProgramOptions { Headless = true, Frames = 30, DataDir = "/tmp/d" } },
        { ["--autoplay", "--levels", "3", "--timeout", "90.5"], new ProgramOptions { Autoplay = true, Levels = 3, Timeout = 90.5 } },
        { ["--showcase"], new ProgramOptions { Showcase = "" } },
        { ["--showcase", "--headless"], new ProgramOptions { Showcase = "", Headless = true } },
        { ["--showcase", "interface", "--frames", "9"], new ProgramOptions { Showcase = "interface", Frames = 9 } },
        { ["--help"], new ProgramOptions { Help = true } },
        { ["--list-commands"], new ProgramOptions { ListCommands = true } },
        { ["--no-debug-tools", "--frames", "5"], new ProgramOptions { NoDebugTools = true, Frames = 5 } },
        { ["--plain-interface", "--replay", "run.vrec"], new ProgramOptions { PlainInterface = true, ReplayPath = "run.vrec" } },
        { ["--safe-area", "0,52,0,40.5"], new ProgramOptions { SafeArea = new Vantric.Engine.ScreenInsets(0, 52, 0, 40.5f) } },
        { ["--safe-area", "Notch", "--headless"], new ProgramOptions { SafeArea = new Vantric.Engine.ScreenInsets(0, 52, 0, 40), Headless = true } },
        { ["--safe-area", "punch-hole"], new ProgramOptions { SafeArea = new Vantric.Engine.ScreenInsets(0, 36, 0, 20) } },
        { ["--headless", "--autoplay", "--no-ads"], new ProgramOptions { Headless = true, Autoplay = true, NoAds = true } },
        { ["--version"], new ProgramOptions { Version = true } },
        { ["--size", "1080x1920", "--uncapped"], new ProgramOptions { Size = (1080, 1920), Uncapped = true } },
        { ["--uncapped", "--part-costs"], new ProgramOptions { Uncapped = true, PartCosts = true } },
        { ["--size", "800X600"], new ProgramOptions { Size = (800, 600) } },
        { ["--level", "mine.json", "--headless", "--autoplay"], new ProgramOptions { LevelFile = "mine.json", Headless = true, Autoplay = true } },
        { ["--editor"], new ProgramOptions { Editor = "" } },
        { ["--editor", "--size", "540x960"], new ProgramOptions { Editor = "", Size = (540, 960) } },
        { ["--editor", "levels/mine.json"], new ProgramOptions { Editor = "levels/mine.json" } },
        { ["--verbose"], new ProgramOptions { LogLevelGiven = Vantric.Engine.LogLevel.Information } },
        { ["--log-level", "Error", "--headless"], new ProgramOptions { LogLevelGiven = Vantric.Engine.LogLevel.Error, Headless = true } },
        { ["--headless", "--autoplay", "--record", "run.vrec"], new ProgramOptions { Headless = true, Autoplay = true, RecordPath = "run.vrec" } },
        { ["--replay", "run.vrec", "--headless"], new ProgramOptions { ReplayPath = "run.vrec", Headless = true } },
        { ["--replay", "report.zip", "--from", "12.5"], new ProgramOptions { ReplayPath = "report.zip", From = 12.5 } },
    };

    /// <summary>
    /// The comparison needs ProgramOptions to be equal by value, since the expected and the parsed
    /// objects are two separate instances. An option added to that type without taking part in
    /// equality would go unchecked by these rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(ValidLines))]
    public void A_valid_command_line_gives_its_options(string[] args, ProgramOptions expected) =>
        Assert.Equal(expected, ProgramOptions.Parse(args));

    /// <summary>
    /// The expected level comes first because a params array must be the last parameter; the
    /// strings after it become the command line, and the first row has none. An explicit level
    /// outranks the one a showcase calls for: "--showcase core" alone gives Information, but with
    /// "--log-level error" added the result is Error.
    /// </summary>
    [Theory]
    // A player sees warnings and errors; a showcase or a replay reports its steps as information; an option says otherwise.
    [InlineData(Vantric.Engine.LogLevel.Warning)]
    [InlineData(Vantric.Engine.LogLevel.Information, "--showcase", "core")]
    [InlineData(Vantric.Engine.LogLevel.Information, "--replay", "run.vrec")]
    [InlineData(Vantric.Engine.LogLevel.Information, "--verbose")]
    [InlineData(Vantric.Engine.LogLevel.Error, "--showcase", "core", "--log-level", "error")]
    public void The_console_shows_log_lines_from_the_level_the_run_calls_for(Vantric.Engine.LogLevel expected, params string[] args) =>
        Assert.Equal(expected, ProgramOptions.Parse(args).ConsoleLogLevel);

    /// <summary>
    /// The message comes first and the rest of the row is the command line. After --frames,
    /// "--headless" counts as a missing value, while "-3" is taken as a value and then fails the
    /// range check, so a single dash does not mark an option. Both numbers in 99999x960 are
    /// positive, yet it is refused, so a size has an upper bound as well as a lower one. Where two
    /// options clash, the row fixes which of them the message speaks for: --replay with --level is
    /// reported as the replay's conflict.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'shot.png'", "shot.png")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames expects a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames expects a whole number above 0, not '-3'", "--frames", "-3")]
    [InlineData("--frames expects a whole number above 0, not '1.5'", "--frames", "1.5")]
    [InlineData("--levels expects a whole number above 0, not 'two'", "--levels", "two")]
    [InlineData("--timeout expects a number of seconds above 0, not 'NaN'", "--timeout", "NaN")]
    [InlineData("--levels and --timeout tell the bot what to do and need --autoplay", "--levels", "3")]
    [InlineData("--data-dir needs a non-empty value", "--data-dir", "")]
    [InlineData("--no-ads is given twice; give each option once", "--no-ads", "--no-ads")]
    [InlineData("--screenshot needs a window and cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--part-costs measures frames in a window and needs --uncapped", "--part-costs")]
    [InlineData("--part-costs measures frames in a window and needs --uncapped", "--part-costs", "--uncapped", "--headless")]
    [InlineData("--safe-area expects L,T,R,B (four pixel insets of 0 or more) or a device (notch, punch-hole), not '0,52,0'", "--safe-area", "0,52,0")]
    [InlineData("--safe-area expects L,T,R,B (four pixel insets of 0 or more) or a device (notch, punch-hole), not '0,-1,0,0'", "--safe-area", "0,-1,0,0")]
    [InlineData("--safe-area expects L,T,R,B (four pixel insets of 0 or more) or a device (notch, punch-hole), not 'iphone'", "--safe-area", "iphone")]
    [InlineData("--safe-area needs a value", "--safe-area")]
    [InlineData("--screenshot writes PNG images: give a file name ending in .png, not 'a.jpg'", "--screenshot", "a.jpg")]
    [InlineData("--screenshot writes PNG images: give a file name ending in .png, not 'shot'", "--screenshot", "shot")]
    [InlineData("--size sets the window and cannot be used with --headless", "--headless", "--size", "540x960")]
    [InlineData("--level needs a value", "--level")]
    [InlineData("--replay plays a recording and cannot be used with --level or --editor", "--replay", "run.vrec", "--level", "a.json")]
    [InlineData("--level plays a level and cannot be used with --showcase", "--level", "a.json", "--showcase", "ads")]
    [InlineData("--editor opens the level editor in a window and cannot be used with --autoplay, --headless, --showcase or --level", "--editor", "--headless")]
    [InlineData("--editor opens the level editor in a window and cannot be used with --autoplay, --headless, --showcase or --level", "--editor", "a.json", "--autoplay")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '1080'", "--size", "1080")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '0x960'", "--size", "0x960")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not 'x960'", "--size", "x960")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '540x-1'", "--size", "540x-1")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '99999x960'", "--size", "99999x960")]
    [InlineData("--log-level expects info, warning or error, not 'debug'", "--log-level", "debug")]
    [InlineData("--verbose and --log-level both set the log's detail; give one of them", "--verbose", "--log-level", "info")]
    [InlineData("--from says where a replay starts and needs --replay", "--from", "3")]
    [InlineData("--from starts the window part of a replay and cannot be used with --headless", "--replay", "a.vrec", "--from", "3", "--headless")]
    [InlineData("--from expects a number of seconds of 0 or more, not '-1'", "--replay", "a.vrec", "--from", "-1")]
    [InlineData("--replay plays a recording and cannot be used with --record", "--replay", "a.vrec", "--record", "b.vrec")]
    [InlineData("--replay plays the recorded input and cannot be used with --autoplay", "--replay", "a.vrec", "--autoplay")]
    public void A_bad_command_line_is_refused_with_a_clear_reason(string message, params string[] args)
    {
        // Assert.Throws accepts this exact exception type only, so a FormatException or
        // OverflowException escaping from number parsing would fail the row instead of passing as
        // a refusal.
        var error = Assert.Throws<ProgramOptionsException>(() => ProgramOptions.Parse(args));
        // The full text is compared, so rewording a message in the parser means changing its rows
        // here. ProgramRunTests looks for one of these messages in the error output of a real run.
        Assert.Equal(message, error.Message);
    }
}
