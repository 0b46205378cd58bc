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
        // No frame limit: the console runs until the effect is seen (or a generous limit passes), then the test ends it.
        using var game = GameProcess.StartOnDisplay("--showcase", "console", "--data-dir", folder);
        var log = new System.Text.StringBuilder();
        using var ready = new ManualResetEventSlim();
        using var changed = new ManualResetEventSlim();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (log) log.AppendLine(line.Data);
            if (line.Data.StartsWith("Console shows")) ready.Set();
            if (line.Data.StartsWith("Critter speed is now")) changed.Set();
        };
        game.BeginOutputReadLine();
        try
        {
            Assert.True(ready.Wait(TimeSpan.FromMinutes(2)), $"the console never showed:\n{log}");
            var window = WindowDriver.WaitForWindow("Vantric");
            Thread.Sleep(1000);

            // The sample critter's speed slider (0 to 20) is the first field widget; press three quarters along its track.
            WindowDriver.MoveTo(window, 200, 686);
            Thread.Sleep(150);
            WindowDriver.Press();
            Thread.Sleep(150);
            WindowDriver.Release();

            Assert.True(changed.Wait(TimeSpan.FromMinutes(2)), $"the speed never changed:\n{log}");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Match change;
        lock (log) change = Regex.Match(log.ToString(), @"Critter speed is now ([0-9.]+)");
        float speed = float.Parse(change.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(speed, 12f, 18f);
    }
}
