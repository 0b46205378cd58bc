/*
 * Drives the console showcase with real mouse input and checks that a slider drag reaches the live
 * object. The game runs as a child process for a fixed 240 frames, so the click must land before
 * it quits by itself; the result is then read back from its printed log.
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
        using var game = GameProcess.StartOnDisplay("--showcase", "console", "--frames", "240", "--data-dir", folder);
        // Reading starts before the wait for exit, so the game cannot stall on a full output pipe.
        var output = game.StandardOutput.ReadToEndAsync();
        var window = WindowDriver.WaitForWindow("Vantric");
        Thread.Sleep(1000);

        // The sample critter's speed slider (0 to 20) is the first field widget; press three quarters along its track.
        WindowDriver.MoveTo(window, 200, 686);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(150);
        WindowDriver.Release();

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the showcase did not quit after its frames");
        string log = output.Result;
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{log}");
        var change = Regex.Match(log, @"Critter speed is now ([0-9.]+)");
        Assert.True(change.Success, $"the speed never changed:\n{log}");
        float speed = float.Parse(change.Groups[1].Value, CultureInfo.InvariantCulture);
        // Three quarters of 0 to 20 is 15; the range allows 3 either side.
        Assert.InRange(speed, 12f, 18f);
    }
}
