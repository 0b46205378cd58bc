/*
 * Records runs and plays them back, checking that the replay reaches the same checkpoints, that a
 * shortened recording still plays and that a foreign file is refused. Two tests work through child
 * processes only. The bug report test plays the game inside the test process, because it must
 * press a key at an exact frame, then opens the zip it gets and hands that same zip to a child
 * process to replay.
 */
using System.IO.Compression;
using Vantric.Engine;
using Game.BugReports;
using Game.Desktop.BugReports;
using Game.Desktop.Replays;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class ReplayRunTests
{
    [Fact]
    public void A_headless_bot_run_of_two_levels_replays_with_every_checkpoint_matching()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-replay-").FullName;
        string recording = Path.Combine(folder, "run.vrec");
        // The run's data goes into a subfolder, apart from the recording; the replay below is
        // given the recording alone and no data folder.
        var played = GameProcess.RunWithoutDisplay("--headless", "--autoplay", "--levels", "2", "--data-dir", Path.Combine(folder, "data"), "--record", recording);
        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}\n{played.Output}\n{played.Errors}");
        Assert.Contains("completed level 2", played.Output);

        var replayed = GameProcess.RunWithoutDisplay("--replay", recording, "--headless");
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        // Single fails on no verdict and on a second one alike.
        var verdict = Assert.Single(replayed.Output.Split('\n'), line => line.StartsWith("Replay ", StringComparison.Ordinal));
        // The \d{2,} asks for at least ten checkpoints, so a recording that compared hardly
        // anything cannot pass.
        Assert.Matches(@"^Replay matched the recording: \d{2,} checkpoints of \d+ frames \([\d.]+ s\) equal$", verdict.TrimEnd());
    }

    [Fact]
    public void A_recording_cut_short_is_said_to_be_so_and_played_to_its_last_whole_frame_and_a_foreign_file_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-replay-").FullName;
        string recording = GameProcess.RecordHeadless(folder, "run.vrec", "--frames", "400");
        var bytes = File.ReadAllBytes(recording);
        // Cuts 300 bytes off the end, which leaves the header whole and the tail broken. The
        // recording must be longer than that, or the range would be invalid; 400 frames provide
        // the length.
        File.WriteAllBytes(recording, bytes[..(bytes.Length - 300)]);

        var replayed = GameProcess.RunWithoutDisplay("--replay", recording, "--headless");
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        Assert.Contains($"{recording} is incomplete (it is cut short after frame ", replayed.Output);
        Assert.Contains("so it was played up to its last whole frame", replayed.Output);

        string foreign = Path.Combine(folder, "notes.txt");
        File.WriteAllText(foreign, "not a recording");
        var refused = GameProcess.RunWithoutDisplay("--replay", foreign, "--headless");
        Assert.Equal(Program.ExitFailed, refused.ExitCode);
        Assert.Equal($"error: {foreign} cannot be replayed: it is not a recording of this game (no recording header)", refused.Errors.Trim());
    }

    [Fact]
    public void F9_writes_one_report_with_the_recording_log_preferences_masked_settings_and_machine_and_no_secret()
    {
        var data = Directory.CreateTempSubdirectory("vantric-report-").FullName;
        // Each value is placed under a different settings key and searched for in all entries of
        // the zip, so a leak through the log or the recording is caught as well as one through the
        // settings.
        string[] secrets = ["sk-SECRET-1234", "ak-SECRET-5678", "tok-SECRET-9012"];
        File.WriteAllText(Path.Combine(data, "VantricSettings.json"), $$"""
            { "IosConfiguration": { "ProductAnalyticsGameKey": "game-key-shown", "ProductAnalyticsSecretKey": "{{secrets[0]}}",
              "AttributionApiKey": "{{secrets[1]}}", "SecondAttributionToken": "{{secrets[2]}}" } }
            """);
        string report;
        try
        {
            report = PlayAndReport(data);
        }
        finally
        {
            // The writer is static and would outlive this test, so it is cleared even when the run
            // fails, or a later test in this process could write reports into this folder.
            BugReporter.Writer = null;
        }

        using (var zip = ZipFile.OpenRead(report))
        {
            // Sorting by ordinal makes the comparison independent of the order in the zip; the
            // expected names must be listed in that same order.
            Assert.Equal(
                [BugReportWriter.AboutEntry, BugReportWriter.LogEntry, BugReportWriter.PreferencesEntry, BugReportWriter.RecordingEntry, BugReportWriter.SettingsEntry],
                zip.Entries.Select(e => e.Name).Order(StringComparer.Ordinal));
            string Text(string name) => new StreamReader(zip.GetEntry(name)!.Open()).ReadToEnd();
            var entries = zip.Entries.ToDictionary(e => e.Name, e => Text(e.Name));
            foreach (var (name, text) in entries)
                foreach (var secret in secrets) Assert.False(text.Contains(secret), $"{name} holds the secret {secret}");
            Assert.Contains("\"ProductAnalyticsSecretKey\": \"**************\"", entries[BugReportWriter.SettingsEntry]);
            // The masking must be selective: a key that is not secret stays readable.
            Assert.Contains("game-key-shown", entries[BugReportWriter.SettingsEntry]);
            Assert.Contains($"game: Vantric {Program.Version}", entries[BugReportWriter.AboutEntry]);
            Assert.Contains("machine: ", entries[BugReportWriter.AboutEntry]);
            Assert.Contains("Load TemplateLevel of meadow", entries[BugReportWriter.LogEntry]);
            Assert.Contains("\"SessionCount\"", entries[BugReportWriter.PreferencesEntry]);
        }

        var replayed = GameProcess.RunWithoutDisplay("--replay", report, "--headless");
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        Assert.Contains("A bug report was made at this moment of the recorded run", replayed.Output);
        // The game played 10 more frames after the report was made, so a count of 150 shows that
        // the recording in the zip ends at the key press.
        Assert.Contains("Replay matched the recording: 3 checkpoints of 150 frames", replayed.Output);
    }

    /// <summary>Plays the game headless in this process as the program does, presses F9 at frame 150 and answers the report's path.</summary>
    private static string PlayAndReport(string data)
    {
        var options = new ProgramOptions { Headless = true, DataDir = data };
        var host = new HeadlessHost(new WorldOptions { DataPath = data, ProductName = Program.GameName });
        // The recorder is attached before Boot so that the start of the game is part of the
        // recording, and the report writer is set before any key can ask for it.
        var recorder = RunRecording.Start(host.World, options, data, RunRecording.ApproximateText);
        BugReporter.Writer = new BugReportWriter(recorder, new LogTail(host.World.Log), data).Request;
        Program.Boot(host.World, options);
        // 149 frames, then the key, then one more step: the press is handled in frame 150.
        host.Step(149);
        host.Input.PressKey(Key.F9);
        host.Step(1);
        // The report must be on disk as soon as that frame ends, and there must be exactly one.
        var notice = Assert.Single(Directory.GetFiles(Path.Combine(data, BugReportWriter.Folder)));
        host.Step(10);
        host.Quit();
        return notice;
    }
}
