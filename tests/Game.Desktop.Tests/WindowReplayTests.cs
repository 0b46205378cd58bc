/*
 * Checks that recorded play gives the same game again when it is replayed, in a window or
 * headless. The first test plays a live window with the mouse, has F9 write a report and replays
 * that report without a display. The other two record an automatic headless run and replay it in a
 * window, then look at the printed summary or the pixels of a screenshot. The live game's output
 * arrives on other threads, so it goes through a concurrent queue that the test polls.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class WindowReplayTests
{
    [SkippableFact]
    public void Play_in_a_window_with_the_mouse_then_F9_gives_a_report_that_replays_headless_with_every_checkpoint_matching()
    {
        // This asks for xdotool as well as a display, since the test moves the mouse; the replays
        // below need the display alone.
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the window replay test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-window-replay-").FullName;
        using var game = GameProcess.StartOnDisplay("--no-ads", "--data-dir", folder);
        var lines = new ConcurrentQueue<string>();
        // The handler is attached before reading begins, so no line is missed. A null marks the
        // end of the output and is not a line.
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        string report;
        try
        {
            var window = WindowDriver.WaitForWindow("Vantric");
            // The window can be found before it has drawn anything, so input waits for the game's
            // own word that it is ready.
            Assert.True(WaitForLine(lines, "Window ready: ") != null, "the window never drew its first frame:\n" + string.Join("\n", lines));

            // Press on the stick to start, drag up and hold to steer, let go; then F9.
            WindowDriver.MoveTo(window, 270, 795);
            WindowDriver.Press();
            Thread.Sleep(150);
            WindowDriver.MoveTo(window, 270, 700);
            Thread.Sleep(150);
            WindowDriver.MoveTo(window, 272, 690);
            Thread.Sleep(2000);
            WindowDriver.Release();
            Thread.Sleep(150);
            WindowDriver.PressKey(window, "F9");
            var written = WaitForLine(lines, "Bug report of ");
            Assert.True(written != null, "F9 wrote no report:\n" + string.Join("\n", lines));
            // The report's path is whatever follows " is in ": a line ending in "is in /tmp/a.zip"
            // gives /tmp/a.zip.
            report = written![(written.IndexOf(" is in ", StringComparison.Ordinal) + " is in ".Length)..];
        }
        finally
        {
            // Runs after a failed assertion too, so no game window is left open to disturb the
            // tests that follow.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        // The report's screenshot shows play, not the title: the orange "TAP TO PLAY" pill is gone.
        using (var zip = ZipFile.OpenRead(report))
        {
            var shot = Path.Combine(folder, "shot.png");
            zip.GetEntry("screenshot.png")!.ExtractToFile(shot);
            var (r, g, b) = PngImage.Read(shot)[270, 640];
            // The test fails only when all three channels fit the pill: (250, 140, 40) would fail
            // it, while a green such as (90, 180, 70) passes.
            Assert.False(r > 230 && g is > 110 and < 170 && b < 90, $"the title is still showing ({r}, {g}, {b})");
        }
        var replayed = GameProcess.RunWithoutDisplay("--replay", report, "--headless");
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        Assert.Matches(@"Replay matched the recording: \d+ checkpoints of \d+ frames", replayed.Output);
    }

    [SkippableFact]
    public void A_window_replay_from_a_moment_runs_the_frames_before_it_unseen_and_shows_the_rest()
    {
        var reason = GameProcess.NoDisplayReason();
        if (reason != null) Console.WriteLine($"Skipping the window replay test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-window-replay-").FullName;
        string recording = GameProcess.RecordHeadless(folder, "run.vrec", "--autoplay", "--frames", "300");

        // --frames counts from the moment given by --from: 2 s is frame 120 at 60 frames a second,
        // and 30 more make the 150 frames in the summary below. The recording's 300 frames are its
        // 5.0 s.
        var replayed = GameProcess.RunWindowed("--replay", recording, "--from", "2", "--frames", "30", "--screenshot", Path.Combine(folder, "replay.png"));
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        Assert.Contains("Replay window opens at frame 120 (2.0 s of 5.0 s)", replayed.Output);
        Assert.Contains("Replay matched the recording: 2 checkpoints of 150 frames", replayed.Output);
    }

    [SkippableFact]
    public void The_smoke_of_the_first_transformation_veils_the_middle_of_the_screen_in_soft_grey()
    {
        var reason = GameProcess.NoDisplayReason();
        if (reason != null) Console.WriteLine($"Skipping the window replay test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-smoke-").FullName;
        // The recording is longer than the 140 frames replayed, so the replay stops at the wanted
        // moment and not because the recording ran out.
        string recording = GameProcess.RecordHeadless(folder, "run.vrec", "--autoplay", "--frames", "200"), shot = Path.Combine(folder, "smoke.png");

        // Frame 140: the girl has just turned into the little monster in front of the camera, inside her puffs of smoke.
        var replayed = GameProcess.RunWindowed("--replay", recording, "--frames", "140", "--screenshot", shot);
        Assert.True(replayed.ExitCode == 0, $"exit code {replayed.ExitCode}\n{replayed.Output}\n{replayed.Errors}");
        var image = PngImage.Read(shot);
        int grey = 0, samples = 0;
        // Every second pixel of every second row is enough for a share of the area: 300 rows of
        // 270 samples in a window 540 wide make 81,000, of which more than 16,200 must be grey.
        for (int y = 200; y < 800; y += 2)
            for (int x = 0; x < image.Width; x += 2, samples++)
            {
                var (r, g, b) = image[x, y];
                int high = Math.Max(r, Math.Max(g, b)), low = Math.Min(r, Math.Min(g, b));
                // Grey means channels close together at a middling brightness: (180, 175, 165)
                // counts, (90, 180, 70) is too colourful and (240, 240, 240) too bright.
                if (high - low < 40 && high is > 120 and < 225) grey++;
            }
        // Without the smoke this middle is the level's greens, yellows and sky blue: a few hundred grey samples.
        Assert.True(grey > samples / 5, $"only {grey} of {samples} samples are the smoke's grey");
    }

    /// <summary>
    /// Each pass searches the queue from its start, so a line that came before the call is found as
    /// well. Enumerating a ConcurrentQueue while the output handler adds to it is allowed. On a
    /// timeout the result is null, which leaves the caller to fail with its own message and the
    /// output so far.
    /// </summary>
    private static string? WaitForLine(ConcurrentQueue<string> lines, string wanted, int seconds = 120)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            foreach (var line in lines)
                if (line.Contains(wanted, StringComparison.Ordinal)) return line;
            Thread.Sleep(100);
        }
        return null;
    }
}
