/*
 * Checks the game's command-line options from outside: a test starts the game as a separate
 * process through GameProcess, lets it run to its end, then judges the exit code, the printed text
 * or a screenshot. The version test needs no display; the others open a real window and are
 * skipped where there is none. Each windowed test gives the game a fresh temporary data folder, so
 * settings saved by another run cannot change its result.
 */
using System.Text.RegularExpressions;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class WindowOptionsTests
{
    [Fact]
    public void The_version_option_prints_the_game_and_its_version()
    {
        var result = GameProcess.RunWithoutDisplay("--version");
        Assert.Equal(0, result.ExitCode);
        // The name is escaped so that it matches literally, and the trailing \s* lets the line end
        // printed after the version through.
        Assert.Matches(new Regex("^" + Regex.Escape(Program.GameName) + @" \d+\.\d+\.\d+\s*$"), result.Output);
        // One version for the game, the packages and the shipped build settings.
        var package = typeof(Vantric.TarvoSDK.VantricSDK).Assembly.GetName().Version!;
        Assert.Equal($"{Program.GameName} {package.ToString(3)}", result.Output.Trim());
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "BuildHelpersSetting.json")));
        Assert.Equal(package.ToString(3), settings.RootElement.GetProperty("VersionNumber").GetString());
    }

    [SkippableFact]
    public void The_window_opens_at_the_size_asked_for_and_the_next_launch_opens_at_it_again()
    {
        SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("vantric-size-").FullName;
        var first = GameProcess.RunWindowed("--frames", "5", "--size", "400x700", "--data-dir", folder);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");

        var shot = Path.Combine(folder, "again.png");
        // No --size this time: the data folder is what the two launches share, so the screenshot
        // has the first run's 400 by 700 when the size was kept there.
        var again = GameProcess.RunWindowed("--frames", "5", "--screenshot", shot, "--data-dir", folder);
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\n{again.Output}\n{again.Errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((400, 700), (image.Width, image.Height));
    }

    [SkippableFact]
    public void An_uncapped_run_prints_where_each_phase_spent_its_frames()
    {
        SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("vantric-figures-").FullName;
        // At the player's level of detail: the figures were asked for, so they print without --verbose.
        var result = GameProcess.RunWindowed("--frames", "60", "--uncapped", "--data-dir", folder, "--log-level", "warning");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("First frame drawn", result.Output);
        Assert.Matches(new Regex(@"phase +frames +fps +ms/frame +update +scene +interface +swap"), result.Output);
        // The first frame, which loads what the others draw with, is a line of its own before its screen's.
        Assert.Matches(new Regex(@"\nfirst frame +1 .*\ntitle +59 "), result.Output);
    }

    [SkippableFact]
    public void An_uncapped_run_measuring_part_costs_prints_what_each_part_of_the_frame_costs_per_phase()
    {
        SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("vantric-part-costs-").FullName;
        // 300 frames: every part is left out in two blocks of eight at least.
        var result = GameProcess.RunWindowed("--frames", "300", "--uncapped", "--part-costs", "--data-dir", folder, "--log-level", "warning");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Matches(new Regex(@"phase +frame +3D scene +lit +unlit +see-through +outlines +particles +interface"), result.Output);
        // The eight figures stand under the header's eight columns: the whole frame, which must be
        // positive, then seven parts. A part may have a minus sign, as in -0.012, without failing
        // the test.
        Assert.Matches(new Regex(@"\ntitle +\d+\.\d{3}( +-?\d+\.\d{3}){7}"), result.Output);
    }

    /// <summary>
    /// Skip.If ends the test by throwing, so this comes first, before a folder is made or a game
    /// started. A test that calls it needs a Skippable attribute, or the skip would count as a
    /// failure.
    /// </summary>
    private static void SkipWithoutDisplay()
    {
        var reason = GameProcess.NoDisplayReason();
        Skip.If(reason != null, reason);
    }
}
