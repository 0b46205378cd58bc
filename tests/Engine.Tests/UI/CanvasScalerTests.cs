/*
 * Checks the canvas scale worked out from a window size, by calling the scaler directly without
 * drawing anything.
 */
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class CanvasScalerTests
{
    // A 1080 × 1920 reference on a portrait phone, a taller phone, and a wide desktop window.
    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 960, 0.5f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 1000, 560, 0.926f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 1000, 560, 0.292f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1080, 480, 0.5f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 540, 960, 0.5f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 1080, 2400, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0.5f, 1000, 560, 0.292f)]
    [InlineData(ScreenMatchMode.Shrink, 0.5f, 1000, 560, 0.926f)]
    public void The_scale_follows_the_match_mode(ScreenMatchMode mode, float match, int width, int height, float expected)
    {
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.MatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        // A window of 1000 × 560 has the ratios 1000/1080 = 0.926 and 560/1920 = 0.292; Expand
        // takes the smaller, Shrink the larger. An even match multiplies rather than averages:
        // 1080 × 480 has 1 and 0.25, which give 0.5, not 0.625.
        Assert.Equal(expected, scaler.ScaleFor(width, height), 3);
    }
}
