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
        using var game = WindowedGame.Start("--no-ads", "--screenshot", shot, "--data-dir", folder);

        WindowDriver.MoveTo(game.Window, 270, 480);
        WindowDriver.PressKey(game.Window, "Escape");
        game.WaitForLine("Game paused (time scale 0).");

        // The pause card fades in on real time: its green RESUME button sits above the window's centre (QUIT GAME is below).
        Thread.Sleep(800);
        WindowDriver.Click(game.Window, 270, 400);
        game.WaitForLine("Game resumed (time scale 1).");
        Thread.Sleep(1500);   // the card fades out on real time
        game.Quit();

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
        // Play is back: the card and its dim are gone, the title's orange "TAP TO PLAY" pill shows again.
        var (r, g, b) = PngImage.Read(shot)[160, 695];
        Assert.True(r > 230 && g is > 110 and < 170 && b < 90, $"the title is not showing again ({r}, {g}, {b})");
    }
}
