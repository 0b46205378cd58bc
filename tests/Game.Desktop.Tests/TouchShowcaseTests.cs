/*
 * Runs the touch showcase as a separate game process and looks for the gesture lines it prints.
 * One test needs no display and relies on the gestures the showcase plays itself; the other moves
 * the real mouse through WindowDriver and is skipped where that cannot work. Both pass a frame
 * count, so the process ends on its own and its exit code can be checked.
 */
using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class TouchShowcaseTests
{
    [Fact]
    public void Headless_the_touch_showcase_plays_its_gestures_and_logs_them()
    {
        var result = GameProcess.RunWithoutDisplay("--headless", "--showcase", "touch", "--frames", "240");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        var lines = result.Output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("swipe RIGHT 400 px", lines);
        Assert.Contains("pinch +200 px", lines);
        Assert.Contains("touch demo done", lines);
    }

    [SkippableFact]
    public void A_mouse_drag_in_the_touch_showcase_is_a_swipe_and_a_short_click_a_tap()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the touch showcase test: {reason}.");
        Skip.If(reason != null, reason);

        using var game = GameProcess.StartOnDisplay("--showcase", "touch", "--frames", "360");
        // Reading starts before the mouse moves so that a full pipe cannot block the game. The
        // task ends when the output closes, so its result is taken only after the exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var window = WindowDriver.WaitForWindow("Vantric");
        Thread.Sleep(1000);

        // A quick drag from left to right, 320 px, then a click lower down (the window is 540 × 960, y from the top).
        WindowDriver.MoveTo(window, 100, 500);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(100);
        // The button stays down over two moves of 160 px, 100 to 260 to 420, which add up to the
        // 320 px swipe expected below.
        WindowDriver.MoveTo(window, 260, 505);
        Thread.Sleep(60);
        WindowDriver.MoveTo(window, 420, 510);
        Thread.Sleep(100);
        WindowDriver.Release();
        Thread.Sleep(400);
        WindowDriver.MoveTo(window, 270, 700);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(50);
        WindowDriver.Release();

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the showcase did not quit after its frames");
        var lines = output.Result.Split('\n', StringSplitOptions.TrimEntries);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output.Result}");
        Assert.Contains("swipe RIGHT 320 px", lines);
        // The log counts y from the bottom: the click at 700 from the top of a 960 px window is
        // 960 - 700 = 260.
        Assert.Contains("tap finger 0 at (270, 260)", lines);
    }
}
