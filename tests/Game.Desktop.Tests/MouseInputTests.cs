using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class MouseInputTests
{
    [SkippableFact]
    public void Pressing_the_joystick_with_the_mouse_starts_play_and_the_intro_brings_up_the_gauge()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the mouse test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-mouse-").FullName;
        var shot = Path.Combine(folder, "after-play.png");
        using var game = WindowedGame.Start("--screenshot", shot, "--data-dir", folder);

        // Press on the stick, drag up and hold: the press starts play (the level's start is journaled), the held
        // drag steers after the intro, which runs a few seconds of game time.
        WindowDriver.MoveTo(game.Window, 270, 795);
        WindowDriver.Press();
        Thread.Sleep(150);
        WindowDriver.MoveTo(game.Window, 270, 700);
        Thread.Sleep(150);
        WindowDriver.MoveTo(game.Window, 272, 690);
        Assert.True(WaitForJournal(folder, "\"start\""), $"the press did not start a level:\n{game.Log}");
        Thread.Sleep(5000);
        game.Quit();
        WindowDriver.Release();

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
        var image = PngImage.Read(shot);
        // The title's orange "TAP TO PLAY" pill is gone and the transformation gauge's dark track is up.
        var (pr, pg, pb) = image[270, 640];
        Assert.False(pr > 230 && pg is > 110 and < 170 && pb < 90, $"the title is still showing ({pr}, {pg}, {pb})");
        var (gr, gg, gb) = image[270, 125];
        Assert.True((gr * 3 + gg * 6 + gb) / 10 < 90, $"no gauge at the top ({gr}, {gg}, {gb})");
    }

    /// <summary>Whether the event journal in <paramref name="folder"/> gets a line containing <paramref name="text"/> within two minutes.</summary>
    private static bool WaitForJournal(string folder, string text)
    {
        var journal = Path.Combine(folder, "events.jsonl");
        var until = DateTime.UtcNow.AddMinutes(2);
        while (DateTime.UtcNow < until)
        {
            try
            {
                if (File.Exists(journal) && File.ReadAllText(journal).Contains(text, StringComparison.Ordinal)) return true;
            }
            catch (IOException) { }
            Thread.Sleep(100);
        }
        return false;
    }
}
