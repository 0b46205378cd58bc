using Vantric.Engine.Raylib.Hosting.Internal;

namespace Vantric.Engine.Raylib.Tests.Hosting;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(400, 700, 400, 700)]            // a kept size that makes sense
    [InlineData(100000, 960, 540, 960)]         // wider than any screen: the X server refuses it
    [InlineData(int.MaxValue, 960, 540, 960)]
    [InlineData(0, 960, 540, 960)]              // "wide" reads as no number: the default
    [InlineData(-5, 960, 540, 960)]
    [InlineData(540, -1, 540, 960)]
    [InlineData(WindowPlacement.MaxSide, 1, WindowPlacement.MaxSide, 1)]
    public void A_remembered_size_that_fits_no_screen_opens_the_default(int keptWidth, int keptHeight, int width, int height) =>
        Assert.Equal((width, height), WindowPlacement.SizeToOpen(keptWidth, keptHeight, 540, 960));

    public static TheoryData<(int, int, int, int), (int, int, int, int), (int, int, int, int)> Placements => new()
    {
        // window (x, y, width, height), monitor, fitted
        { (100, 50, 540, 960), (0, 0, 1920, 1080), (100, 50, 540, 960) },
        { (100, 50, 2000, 3000), (0, 0, 1920, 1080), (0, 0, 1920, 1080) },        // larger than the monitor: its size
        { (-90000, 50, 540, 960), (0, 0, 1920, 1080), (0, 50, 540, 960) },        // off the left edge
        { (1800, 900, 540, 960), (0, 0, 1920, 1080), (1380, 120, 540, 960) },     // hanging off the bottom right
        { (int.MaxValue, int.MinValue, 540, 960), (0, 0, 1920, 1080), (1380, 0, 540, 960) },
        { (100, 50, 540, 960), (1920, 0, 1080, 1920), (1920, 50, 540, 960) },     // a second monitor to the right
        { (100, 50, 540, 960), (0, 0, 0, 0), (100, 50, 540, 960) },               // no monitor known: left as it is
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_window_is_fitted_to_its_monitor((int, int, int, int) window, (int, int, int, int) monitor, (int, int, int, int) fitted) =>
        Assert.Equal(fitted, WindowPlacement.Fit(window, monitor));
}
