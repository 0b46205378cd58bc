/*
 * Plays the bot twice on one data folder and reads records.save between and after the runs, to
 * show that totals carry over and that a damaged save is set aside and replaced. PlayTwoLevels
 * does the runs and fails the test on a bad exit code; LevelsCompleted reads the count from the
 * file.
 */
using System.Text.Json;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class RecordsRunTests
{
    private static int LevelsCompleted(string saveFile)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(saveFile));
        foreach (var data in file.RootElement.GetProperty("datas").EnumerateArray())
        {
            if (data.GetProperty("guid").GetString() != RecordTotals.ID) continue;
            // The entry's value is JSON stored as a string inside the outer JSON, so it needs a
            // second parse.
            using var totals = JsonDocument.Parse(data.GetProperty("value").GetString()!);
            return totals.RootElement.GetProperty("levelsCompleted").GetInt32();
        }
        throw new InvalidDataException($"{saveFile} has no totals.");
    }

    private static GameProcess.Result PlayTwoLevels(string dataDir)
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "2", "--data-dir", dataDir);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return result;
    }

    private static int Warnings(GameProcess.Result result) => result.Output.Split('\n').Count(line => line.StartsWith("[warning]"));

    [Fact]
    public void The_bot_leaves_a_records_save_that_counts_its_levels_and_a_second_run_counts_on()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-records-").FullName;
        var save = Path.Combine(dataDir, "records.save");

        PlayTwoLevels(dataDir);
        Assert.Equal(2, LevelsCompleted(save));

        var second = PlayTwoLevels(dataDir);
        Assert.Equal(4, LevelsCompleted(save));
        Assert.Equal(0, Warnings(second));
        // A leftover .tmp file would mean that a save was begun and not completed.
        Assert.Empty(Directory.GetFiles(dataDir, "*.tmp"));
    }

    [Fact]
    public void Garbage_in_the_records_save_gives_one_error_and_is_kept_beside_it_with_the_corrupt_suffix()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-records-").FullName;
        var save = Path.Combine(dataDir, "records.save");
        PlayTwoLevels(dataDir);
        var garbage = new byte[] { 0x7B, 0x22, 0xFF, 0x00, 0x13, 0x37, 0x0A };
        File.WriteAllBytes(save, garbage);

        var result = PlayTwoLevels(dataDir);

        Assert.Equal(0, Warnings(result));
        Assert.Single(result.Output.Split('\n'), line => line.StartsWith($"[error] [Save] Error, fail to load file at {save}", StringComparison.Ordinal));
        Assert.Equal(garbage, File.ReadAllBytes(save + ".corrupt"));
        Assert.Equal(2, LevelsCompleted(save));
        // Level progress is kept apart from the records: the first run finished levels 1 and 2, so
        // this one goes on to 3 and 4, although the new totals start again and count only 2.
        Assert.Contains("completed level 4 in ", result.Output);
    }
}
