using Game.Desktop.Tests.Support;

namespace Game.Desktop.Tests;

public class InterfaceCacheRunTests
{
    /// <summary>Most a channel may differ where a look is drawn from the cache: each way rounds its blending in its own order.</summary>
    private const int Rounding = 4;
    /// <summary>
    /// Pixels that may differ by more: the edges of a moving look (the title's pointing hand), which the cache keeps on
    /// whole pixels, half a pixel at most from where it is drawn shape by shape. A thousandth of a 540 × 960 window.
    /// </summary>
    private const int MovingEdges = 518;

    [SkippableFact]
    public void The_title_drawn_from_the_cache_of_looks_is_the_title_drawn_shape_by_shape()
    {
        var folder = Directory.CreateTempSubdirectory("vantric-look-cache-").FullName;
        string recording = GameProcess.RecordHeadless(folder, "title.vrec", "--frames", "100");

        // 40 frames in a window: the title's cards, texts and portraits have stood long enough to be placed in the cache.
        var cached = GameProcess.Screenshot("--replay", recording, "--from", "1", "--frames", "40");
        var plain = GameProcess.Screenshot("--replay", recording, "--from", "1", "--frames", "40", "--plain-interface");

        var (r, g, b) = cached[270, 694];
        Assert.True(r > 230 && g is > 110 and < 170 && b < 90, $"the title's orange \"TAP TO PLAY\" pill is not showing ({r}, {g}, {b})");
        Assert.Equal((plain.Width, plain.Height), (cached.Width, cached.Height));
        int beyondRounding = 0;
        for (int i = 0; i < cached.Rgba.Length; i += 4)
            if (Math.Abs(cached.Rgba[i] - plain.Rgba[i]) > Rounding || Math.Abs(cached.Rgba[i + 1] - plain.Rgba[i + 1]) > Rounding
                || Math.Abs(cached.Rgba[i + 2] - plain.Rgba[i + 2]) > Rounding)
                beyondRounding++;
        Assert.True(beyondRounding <= MovingEdges, $"{beyondRounding} pixels differ by more than {Rounding}");
    }
}
