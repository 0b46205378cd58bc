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
        using var game = GameProcess.StartOnDisplay("--frames", "480", "--screenshot", shot, "--data-dir", folder);
        var output = game.StandardOutput.ReadToEndAsync();
        var window = WindowDriver.WaitForWindow("Vantric");
        Thread.Sleep(1000);

        // Press on the stick, drag up and hold: the press starts play, the held drag steers after the intro.
        WindowDriver.MoveTo(window, 270, 795);
        WindowDriver.Press();
        Thread.Sleep(150);
        WindowDriver.MoveTo(window, 270, 700);
        Thread.Sleep(150);
        WindowDriver.MoveTo(window, 272, 690);
        Thread.Sleep(1500);
        WindowDriver.Release();

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not quit after its frames");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output.Result}");
        var image = PngImage.Read(shot);
        // The title's orange "TAP TO PLAY" pill is gone and the transformation gauge's dark track is up.
        var (pr, pg, pb) = image[270, 640];
        Assert.False(pr > 230 && pg is > 110 and < 170 && pb < 90, $"the title is still showing ({pr}, {pg}, {pb})");
        var (gr, gg, gb) = image[270, 125];
        Assert.True((gr * 3 + gg * 6 + gb) / 10 < 90, $"no gauge at the top ({gr}, {gg}, {gb})");
    }
}
