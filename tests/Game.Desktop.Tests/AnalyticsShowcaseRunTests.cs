/*
 * Runs the game as a separate process on an event journal and checks that its charts follow the
 * file as it grows. The test writes a first batch of events, waits for the matching line in the
 * process output, appends a second batch and waits for the new count. Output arrives through an
 * event handler and passes to the test by way of a blocking collection.
 */
using System.Collections.Concurrent;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class AnalyticsShowcaseRunTests
{
    /// <summary>
    /// The blank last line ends the text with a line break, so appended events start on a line of
    /// their own.
    /// </summary>
    private const string Launch = """
        {"time":"2027-01-02T10:00:00Z","service":"product-analytics","type":"design","event":"AppLaunch","value":1}
        {"time":"2027-01-02T10:00:01Z","service":"product-analytics","type":"progression","event":"start","progression01":"Level_0000"}
        {"time":"2027-01-02T10:00:31Z","service":"product-analytics","type":"progression","event":"complete","progression01":"Level_0000"}

        """;
    /// <summary>
    /// There is no launch event here, so only the level count may rise, from 1 to 2.
    /// </summary>
    private const string SecondLevel = """
        {"time":"2027-01-02T10:00:40Z","service":"product-analytics","type":"progression","event":"start","progression01":"Level_0001"}
        {"time":"2027-01-02T10:01:20Z","service":"product-analytics","type":"progression","event":"complete","progression01":"Level_0001"}

        """;

    [Fact]
    public void The_analytics_showcase_redraws_its_charts_when_the_journal_records_another_completed_level()
    {
        var dataDir = Directory.CreateTempSubdirectory("vantric-analytics-").FullName;
        var journal = Path.Combine(dataDir, "events.jsonl");
        File.WriteAllText(journal, Launch);
        var lines = new BlockingCollection<string>();
        using var game = GameProcess.StartOnDisplay("--headless", "--showcase", "analytics", "--data-dir", dataDir);
        // Attached before reading begins, so no early line is missed; null data marks the end of
        // the output.
        game.OutputDataReceived += (_, line) => { if (line.Data != null) lines.Add(line.Data); };
        game.BeginOutputReadLine();
        try
        {
            WaitFor(lines, "[Analytics] Charts: 1 players, 1 sessions, 1 levels completed");
            File.AppendAllText(journal, SecondLevel);
            WaitFor(lines, "[Analytics] Charts: 1 players, 1 sessions, 2 levels completed");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            // The folder is deleted only after the process has gone.
            game.WaitForExit();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void WaitFor(BlockingCollection<string> lines, string expected)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        var seen = new List<string>();
        while (DateTime.UtcNow < deadline)
        {
            // The short wait lets the deadline be checked even when the game is silent. Lines
            // taken are gone, so a later call searches only newer output.
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(1))) continue;
            seen.Add(line);
            if (line.Contains(expected)) return;
        }
        Assert.Fail($"no line '{expected}' in:\n{string.Join('\n', seen)}");
    }
}
