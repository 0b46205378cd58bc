/*
 * Starts the game as a separate process without a display and judges it only by its exit code and
 * printed text. One test lists the debug commands, one runs the console showcase for ten frames,
 * and one runs the game with and without its debug tools. Runs that take a data folder get a new
 * temporary one, so nothing saved by one run reaches the next.
 */
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class ConsoleRunTests
{
    [Fact]
    public void List_commands_prints_each_tagged_member_with_its_widget_without_a_window()
    {
        var result = GameProcess.RunWithoutDisplay("--list-commands");

        // The child's output goes into the message, since the exit code alone would not tell why
        // it failed.
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var lines = result.Output.Split('\n');
        // Matches a whole line, tabs included, so an extra column or a trailing character fails
        // here.
        Assert.Contains("Game.UAHand\tChange\tmethod", lines);
        Assert.Contains("Game.UAHand\tangle\tslider", lines);
        // The console showcase's sample components are not the program's own.
        Assert.DoesNotContain(lines, line => line.StartsWith("VantricTools.Talvix.Showcase.", StringComparison.Ordinal));
        // Searches the entire output as one string, so the word may not occur even inside a longer
        // line.
        Assert.DoesNotContain("raylib", result.Output);
    }

    [Fact]
    public void The_console_showcase_runs_headless_and_reports_its_widgets_and_edits()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-console-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--showcase", "console", "--frames", "10", "--data-dir", dataDir);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("Console shows 2 panels with 15 widgets", result.Output);
        // The counter added its step, the int slider rounded 4.4 down, and "abc" was refused.
        Assert.Contains("Critter now has coins 12, lives 4, gravity 9.81", result.Output);
    }

    [Fact]
    public void The_game_runs_headless_with_its_debug_tools_and_without()
    {
        foreach (var tools in new[] { true, false })
        {
            var dataDir = Directory.CreateTempSubdirectory("vantric-tools-").FullName;
            var args = tools ? new[] { "--headless", "--frames", "30", "--data-dir", dataDir } : ["--headless", "--frames", "30", "--no-debug-tools", "--data-dir", dataDir];
            var result = GameProcess.RunWithoutDisplay(args);
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.DoesNotContain("Debug\" scene is not registered", result.Output);
        }
    }
}
