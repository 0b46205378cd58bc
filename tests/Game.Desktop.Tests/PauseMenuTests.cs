using System.Collections.Concurrent;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class PauseMenuTests
{
    [SkippableFact]
    public void Escape_stops_play_and_a_click_on_resume_brings_it_back()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the pause test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-pause-").FullName;
        var shot = Path.Combine(folder, "resumed.png");
        // Without ads, so no banner lifts the title while the test looks for it.
        using var game = GameProcess.StartOnDisplay("--frames", "900", "--no-ads", "--screenshot", shot, "--data-dir", folder);
        var lines = new ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        var window = WindowDriver.WaitForWindow("Vantric");
        Thread.Sleep(1000);

        WindowDriver.MoveTo(window, 270, 480);
        WindowDriver.PressKey(window, "Escape");
        Assert.True(WaitForLine(lines, "Game paused (time scale 0)."), "Escape did not pause the game:\n" + string.Join("\n", lines));

        // The pause card has faded in: its green RESUME button sits above the window's centre (QUIT GAME is below).
        Thread.Sleep(800);
        WindowDriver.Click(window, 270, 400);
        Assert.True(WaitForLine(lines, "Game resumed (time scale 1)."), "the click on RESUME did not resume:\n" + string.Join("\n", lines));

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its frames");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{string.Join("\n", lines)}");
        // Play is back: the card and its dim are gone, the title's orange "TAP TO PLAY" pill shows again.
        var (r, g, b) = PngImage.Read(shot)[160, 695];
        Assert.True(r > 230 && g is > 110 and < 170 && b < 90, $"the title is not showing again ({r}, {g}, {b})");
    }

    private static bool WaitForLine(ConcurrentQueue<string> lines, string wanted, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            foreach (var line in lines)
                if (line.Contains(wanted, StringComparison.Ordinal)) return true;
            Thread.Sleep(100);
        }
        return false;
    }
}
