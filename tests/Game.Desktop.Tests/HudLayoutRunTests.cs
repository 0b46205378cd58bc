using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>The title as drawn once the banner shows, at a small window and at a phone's full size.</summary>
public class HudLayoutRunTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_banner_strip_is_scaled_with_the_screen_and_the_title_stands_above_it(int width, int height)
    {
        var reason = GameProcess.NoDisplayReason();
        if (reason != null) Console.WriteLine($"Skipping the layout run: {reason}.");
        Skip.If(reason != null, reason);
        var folder = Directory.CreateTempSubdirectory("vantric-layout-").FullName;
        var shot = Path.Combine(folder, "title.png");
        // 420 frames are at least 7 s of game time: the banner comes 5 s after start.
        var result = GameProcess.RunWindowed("--size", $"{width}x{height}", "--frames", "420", "--screenshot", shot, "--data-dir", folder);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("[Banner] Shown", result.Output);

        var image = PngImage.Read(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        float screenScale = Math.Min(width / 1080f, height / 1920f);
        float banner = 168 * screenScale;
        float hud = Math.Min(width / 1080f, (height - banner) / 1920f);

        // The strip: 168 pixels of a 1080 × 1920 phone, pale grey, at the bottom.
        var (sr, sg, sb) = image[(int)(width * 0.25f), height - (int)(banner * 0.3f)];
        Assert.True(sr is > 220 and < 245 && sg is > 220 and < 245 && sb > 225, $"no banner strip at the bottom ({sr}, {sg}, {sb})");
        var (ar, ag, ab) = image[(int)(width * 0.25f), height - (int)(banner + 6 * screenScale)];
        Assert.False(ar is > 220 and < 245 && ag is > 220 and < 245 && ab > 225, $"the strip is taller than the banner ({ar}, {ag}, {ab})");

        // TAP TO PLAY: its orange pill 530 design units above the play area's bottom, left of its label.
        var (pr, pg, pb) = image[(int)(width / 2f - 225 * hud), height - (int)(banner + 530 * hud)];
        Assert.True(pr > 230 && pg is > 110 and < 170 && pb < 90, $"TAP TO PLAY is not where the layout puts it ({pr}, {pg}, {pb})");

        // The forms' row, 835 units from the top, its faces drawn from the interface's cache by now: the girl's
        // skin at the first face's centre, the red ogre's at the last's.
        int row = (int)(835 * hud);
        var (gr, gg, gb) = image[(int)(width / 2f - 330 * hud), row];
        Assert.True(gr > 245 && gg is > 205 and < 235 && gb is > 175 and < 205, $"no girl's face on the title ({gr}, {gg}, {gb})");
        var (or, og, ob) = image[(int)(width / 2f + 330 * hud), row];
        Assert.True(or > 225 && og < 100 && ob < 100, $"no red ogre's face on the title ({or}, {og}, {ob})");
    }
}

public class FullScreenRunTests
{
    [SkippableFact]
    public void Full_screen_is_kept_for_the_next_launch()
    {
        var reason = WindowDriver.UnavailableReason();
        if (reason != null) Console.WriteLine($"Skipping the full-screen test: {reason}.");
        Skip.If(reason != null, reason);
        var folder = Directory.CreateTempSubdirectory("vantric-fullscreen-").FullName;
        using (var game = WindowedGame.Start("--no-ads", "--data-dir", folder))
        {
            WindowDriver.PressKey(game.Window, "F11");
            game.WaitForLine("Full screen on.");
            game.Quit();
        }
        Assert.Contains("\"window.fullscreen\": 1", File.ReadAllText(Path.Combine(folder, "preferences.json")));

        var shot = Path.Combine(folder, "again.png");
        var again = GameProcess.RunWindowed("--frames", "30", "--no-ads", "--screenshot", shot, "--data-dir", folder);
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\n{again.Output}\n{again.Errors}");
        var image = PngImage.Read(shot);
        Assert.NotEqual((540, 960), (image.Width, image.Height));
    }
}
