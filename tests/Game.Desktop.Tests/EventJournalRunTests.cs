/*
 * Checks which events the game writes to events.jsonl over two launches that share a data folder.
 * Journal turns each line into a short text, and the tests compare those texts, so the other
 * fields of an event do not matter here.
 */
using System.Text.Json;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class EventJournalRunTests
{
    /// <summary>
    /// Each line is parsed as its own JSON document. A missing property gives an empty text and
    /// TrimEnd drops the space it leaves, so an event without progression01 reads "attribution
    /// af_app_install2".
    /// </summary>
    private static List<string> Journal(string dataDir) =>
        File.ReadAllLines(Path.Combine(dataDir, "events.jsonl")).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            string Text(string name) => root.TryGetProperty(name, out var value) ? value.ToString() : "";
            return $"{Text("service")} {Text("event")} {Text("progression01")}".TrimEnd();
        }).ToList();

    [Fact]
    public void Two_autoplayed_levels_leave_install_session_and_each_level_in_the_journal_and_a_second_launch_adds_a_session_only()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-journal-").FullName;
        var played = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "2", "--data-dir", dataDir);
        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}\n{played.Output}\n{played.Errors}");
        var first = Journal(dataDir);

        Assert.Single(first, "product-analytics FirstAppLaunch");
        Assert.Single(first, "attribution af_app_install2");
        Assert.Single(first, "product-analytics AppLaunch");
        foreach (var level in new[] { "Level_0000", "Level_0001" })
        {
            Assert.Single(first, $"product-analytics start {level}");
            Assert.Single(first, $"product-analytics complete {level}");
        }

        var relaunched = GameProcess.RunWithoutDisplay("--headless", "--frames", "5", "--data-dir", dataDir);
        Assert.True(relaunched.ExitCode == 0, relaunched.Errors);
        // The journal is expected to grow at its end, so skipping the first launch's count leaves
        // the second launch's events.
        var second = Journal(dataDir).Skip(first.Count).ToList();
        Assert.Single(second, "product-analytics AppLaunch");
        Assert.Single(second, "attribution af_app_session");
        Assert.DoesNotContain(second, line => line.Contains("install") || line.Contains("FirstAppLaunch"));
    }
}
