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

    [SkippableTheory]
    // The default window: a drag of 320 px across the middle, a click lower down (y from the top; the log counts from the bottom).
    [InlineData(540, 960, 100, 500, 420, "swipe RIGHT 320 px", 270, 700, "tap finger 0 at (270, 260)")]
    // A phone-sized window: the drag and the click in its upper right, far outside the default window's area.
    [InlineData(1080, 1920, 560, 300, 960, "swipe RIGHT 400 px", 900, 200, "tap finger 0 at (900, 1720)")]
    public void A_mouse_drag_in_the_touch_showcase_is_a_swipe_and_a_short_click_a_tap(
        int width, int height, int fromX, int y, int toX, string swipe, int tapX, int tapY, string tap)
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the touch showcase test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-touch-").FullName;
        using var game = WindowedGame.Start("--showcase", "touch", "--size", $"{width}x{height}", "--data-dir", folder);
        var window = game.Window;

        // A quick drag from left to right, drifting 10 px down, then a short click elsewhere.
        WindowDriver.MoveTo(window, fromX, y);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(100);
        WindowDriver.MoveTo(window, (fromX + toX) / 2, y + 5);
        Thread.Sleep(60);
        WindowDriver.MoveTo(window, toX, y + 10);
        Thread.Sleep(100);
        WindowDriver.Release();
        game.WaitForLine("swipe ");
        WindowDriver.MoveTo(window, tapX, tapY);
        Thread.Sleep(150);
        WindowDriver.Press();
        Thread.Sleep(50);
        WindowDriver.Release();
        // The click's own tap: on a slow machine the quick drag is held for so few frames that it is a tap as well.
        game.WaitForLine(tap);
        game.Quit();

        var lines = game.Log.Split('\n', StringSplitOptions.TrimEntries);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
        Assert.True(lines.Contains(swipe), $"no '{swipe}' in the log:\n{game.Log}");
        Assert.True(lines.Contains(tap), $"no '{tap}' in the log:\n{game.Log}");
    }

    [SkippableFact]
    public void Clicks_quicker_than_a_frame_are_each_a_tap()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the touch showcase test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-touch-").FullName;
        using var game = WindowedGame.Start("--showcase", "touch", "--data-dir", folder);
        WindowDriver.MoveTo(game.Window, 270, 300);
        Thread.Sleep(150);
        for (int i = 0; i < 5; i++)
        {
            WindowDriver.InstantClick();
            Thread.Sleep(300);   // apart, so each is a tap of its own rather than a double tap
        }
        game.WaitForLine("tap finger 0 at (270, 660)", count: 5);
        game.Quit();
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
    }
}
