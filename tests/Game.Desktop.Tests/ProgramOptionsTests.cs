namespace Game.Desktop.Tests;

public class ProgramOptionsTests
{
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
        { ["--version"], new ProgramOptions { Version = true } },
        { ["--size", "1080x1920", "--uncapped"], new ProgramOptions { Size = (1080, 1920), Uncapped = true } },
        { ["--size", "800X600"], new ProgramOptions { Size = (800, 600) } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void A_valid_command_line_gives_its_options(string[] args, ProgramOptions expected) =>
        Assert.Equal(expected, ProgramOptions.Parse(args));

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
    [InlineData("--screenshot needs a window and cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--size sets the window and cannot be used with --headless", "--headless", "--size", "540x960")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '1080'", "--size", "1080")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '0x960'", "--size", "0x960")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not 'x960'", "--size", "x960")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '540x-1'", "--size", "540x-1")]
    [InlineData("--size expects a width and height in pixels such as 1080x1920, not '99999x960'", "--size", "99999x960")]
    public void A_bad_command_line_is_refused_with_a_clear_reason(string message, params string[] args)
    {
        var error = Assert.Throws<ProgramOptionsException>(() => ProgramOptions.Parse(args));
        Assert.Equal(message, error.Message);
    }
}
