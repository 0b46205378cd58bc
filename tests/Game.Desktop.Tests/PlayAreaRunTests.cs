using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class PlayAreaRunTests
{
    [Theory]
    [InlineData("0,900,0,900")]     // top and bottom bars taller than the screen
    [InlineData("600,0,600,0")]     // side insets wider than it
    [InlineData("0,0,0,5000")]       // a home bar far below the screen
    public void Safe_area_insets_that_cover_the_screen_are_scaled_down_in_one_line_and_the_level_can_be_finished(string insets)
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-insets-").FullName;

        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "1", "--safe-area", insets, "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Single(result.Output.Split('\n'), line => line.StartsWith($"[warning] The safe-area insets {insets} cover most of the 540 × 960 screen"));
        Assert.Contains("completed level 1 in ", result.Output);
    }
}
