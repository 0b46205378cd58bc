/*
 * Drives a real game window with the mouse to check that a console slider changes the value it is
 * bound to. The game reports the new speed in its output, which the test parses after the click.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class ConsoleMouseTests
{
    [SkippableFact]
    public void Clicking_along_a_console_slider_with_the_mouse_changes_the_live_field()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the console mouse test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-console-").FullName;
        using var game = WindowedGame.Start("--showcase", "console", "--data-dir", folder);

        // The sample critter's speed slider (0 to 20) is the first field widget; press three quarters along its track.
        WindowDriver.MoveTo(game.Window, 200, 686);
        // The pauses let the running game see the move, the press and the release separately.
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(150);
        WindowDriver.Release();
        var change = Regex.Match(game.WaitForLine("Critter speed is now"), @"Critter speed is now ([0-9.]+)");
        game.Quit();

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
        float speed = float.Parse(change.Groups[1].Value, CultureInfo.InvariantCulture);
        // Three quarters of 0 to 20 is 15; the range allows 3 either way for the exact pixel hit.
        Assert.InRange(speed, 12f, 18f);
    }
}
