using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class AdVideoHandTests
{
    [SkippableFact]
    public void The_hand_switched_on_from_the_console_is_drawn_turned_by_its_angle()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the hand test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-hand-").FullName;
        var shot = Path.Combine(folder, "hand.png");
        using var game = WindowedGame.Start("--no-ads", "--screenshot", shot, "--data-dir", folder);

        // The console opens on the hand's page: EXECUTE under "Activate", then X closes the console.
        WindowDriver.InstantKey(game.Window, "grave");
        Thread.Sleep(1000);
        WindowDriver.Click(game.Window, 270, 203);
        Thread.Sleep(500);
        WindowDriver.Click(game.Window, 502, 38);
        Thread.Sleep(800);
        // Held, the hand presses in at the finger (about a second of real time) and stays there.
        WindowDriver.MoveTo(game.Window, 270, 400);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(2500);
        game.Quit();
        WindowDriver.Release();
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");

        // The long axis of the hand's skin pixels around the finger, in degrees from the x axis (y down): about 80
        // for the upright hand, about 45 turned by its 45 degrees.
        var image = PngImage.Read(shot);
        var skin = new List<(double X, double Y)>();
        for (int x = 220; x < 360; x++)
            for (int y = 340; y < 470; y++)
            {
                var (r, g, b) = image[x, y];
                if (r > 230 && g is >= 190 and <= 235 && b is >= 150 and <= 215 && r - b > 30) skin.Add((x, y));
            }
        Assert.True(skin.Count > 300, $"no hand near the finger ({skin.Count} skin pixels)");
        double cx = skin.Average(p => p.X), cy = skin.Average(p => p.Y);
        double sxx = skin.Average(p => (p.X - cx) * (p.X - cx)), syy = skin.Average(p => (p.Y - cy) * (p.Y - cy));
        double sxy = skin.Average(p => (p.X - cx) * (p.Y - cy));
        double axis = 0.5 * Math.Atan2(2 * sxy, sxx - syy) * 180 / Math.PI;
        Assert.True(axis is > 20 and < 70, $"the hand is not turned: its long axis lies at {axis:F1} degrees ({skin.Count} skin pixels)");
    }
}
