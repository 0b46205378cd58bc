using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class DataFolderRunTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_plays_and_writes_nothing()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-two-").FullName;
        var preferences = Path.Combine(dataDir, "preferences.json");
        using var first = GameProcess.StartWithoutDisplay("--headless", "--data-dir", dataDir);
        // Its output is read and dropped, so a full pipe never stops it.
        first.OutputDataReceived += static (_, _) => { };
        first.ErrorDataReceived += static (_, _) => { };
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            // The first copy takes the folder before its world exists, and writes its preferences after its first frame.
            var until = DateTime.UtcNow.AddMinutes(2);
            while (!File.Exists(preferences) && !first.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);
            Assert.True(File.Exists(preferences), "the first copy never started");

            var second = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "1", "--data-dir", dataDir);

            Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
            Assert.Single(second.Output.Split('\n'), line =>
                line == $"[warning] The data folder {dataDir} is in use by another copy of the game; this one plays on without saving anything.");
            Assert.Contains("completed level 1 in ", second.Output);
            // Its completed level reached neither the records, the level counter nor the journal.
            Assert.False(File.Exists(Path.Combine(dataDir, "records.save")));
            Assert.DoesNotContain("\"Level\"", File.ReadAllText(preferences));
            var journal = Path.Combine(dataDir, "events.jsonl");
            Assert.DoesNotContain("\"complete\"", File.Exists(journal) ? File.ReadAllText(journal) : "");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // A copy that was killed leaves no lock behind.
        var third = GameProcess.RunWithoutDisplay("--headless", "--frames", "5", "--data-dir", dataDir);
        Assert.True(third.ExitCode == 0, third.Errors);
        Assert.DoesNotContain("in use by another copy", third.Output);
    }
}
