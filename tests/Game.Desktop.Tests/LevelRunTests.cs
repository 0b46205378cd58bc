/*
 * Lets the bot play whole levels in a process without a display and reads the names of the
 * completed levels from its output. The tests cover the shipped catalogue in order, one file given
 * with --level and played repeatedly, and a file that is refused. The changed levels are edited
 * copies of shipped ones in a temporary folder.
 */
using System.Text.RegularExpressions;
using Game.Content.Levels;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class LevelRunTests
{
    /// <summary>
    /// Takes the names in the order printed: "completed level 3 in 12.5 s (Lagoon)" yields
    /// "Lagoon". Lines of any other shape are passed over.
    /// </summary>
    private static List<string> CompletedNames(string output) =>
        Regex.Matches(output, @"^completed level \d+ in \d+\.\d s \((.+)\)$", RegexOptions.Multiline).Select(match => match.Groups[1].Value.TrimEnd('\r')).ToList();

    [Fact]
    public void The_bot_completes_all_twelve_levels_each_logged_with_its_own_name_in_the_catalogue_order()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-twelve-").FullName;
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "12", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var expected = LevelCatalog.Load(LevelCatalog.ShippedFolder, new Vantric.Engine.Log()).Levels.Select(level => level.Name).ToList();
        // With two equal names, a swap of those levels would go unseen in the comparison below.
        Assert.Equal(12, expected.Distinct().Count());
        Assert.Equal(expected, CompletedNames(result.Output));
    }

    [Fact]
    public void Level_plays_one_file_over_and_over_and_the_bot_finishes_it()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-one-level-").FullName;
        var file = Path.Combine(folder, "mine.json");
        // The new name proves that this file was played and not the shipped Lagoon.
        File.WriteAllText(file, File.ReadAllText(Path.Combine(LevelCatalog.ShippedFolder, "lagoon.json")).Replace("\"name\": \"Lagoon\"", "\"name\": \"My Lagoon\""));
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "2", "--level", file, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Equal(["My Lagoon", "My Lagoon"], CompletedNames(result.Output));
    }

    [Fact]
    public void Level_with_a_refused_file_says_where_and_why_and_exits_1_before_any_window()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-bad-level-").FullName;
        var file = Path.Combine(folder, "bad.json");
        // The JSON stays well formed and only the boss is gone, so the refusal comes from the
        // level's rules and not from parsing.
        File.WriteAllText(file, File.ReadAllText(Path.Combine(LevelCatalog.ShippedFolder, "meadow.json")).Replace("\"kind\": \"boss\"", "\"kind\": \"crate\""));
        // No --headless here: the file has to be refused before the game tries to open a window.
        var result = GameProcess.RunWithoutDisplay("--level", file, "--data-dir", folder);
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("error: the level file cannot be played: bad.json: $.content: no boss", result.Errors);
    }
}
