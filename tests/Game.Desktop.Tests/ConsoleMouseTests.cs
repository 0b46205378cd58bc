using System.Collections.Concurrent;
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

        // No frame limit: the test waits for the console to be built and for the change, then ends the run itself.
        var folder = Directory.CreateTempSubdirectory("vantric-console-").FullName;
        using var game = GameProcess.StartOnDisplay("--showcase", "console", "--data-dir", folder);
        var lines = new ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        try
        {
            var window = WindowDriver.WaitForWindow("Vantric");
            Assert.True(WaitForLine(lines, "Console shows ") != null, "the console was never built:\n" + string.Join("\n", lines));
            Thread.Sleep(500);

            // The sample critter's speed slider (0 to 20) is the first field widget; press three quarters along its track.
            WindowDriver.MoveTo(window, 200, 686);
            Thread.Sleep(150);
            WindowDriver.Press();
            Thread.Sleep(150);
            WindowDriver.Release();

            var changed = WaitForLine(lines, "Critter speed is now ");
            Assert.True(changed != null, "the speed never changed:\n" + string.Join("\n", lines));
            float speed = float.Parse(Regex.Match(changed, @"Critter speed is now ([0-9.]+)").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(speed, 12f, 18f);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static string? WaitForLine(ConcurrentQueue<string> lines, string wanted, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            foreach (var line in lines)
                if (line.Contains(wanted, StringComparison.Ordinal)) return line;
            Thread.Sleep(100);
        }
        return null;
    }
}
