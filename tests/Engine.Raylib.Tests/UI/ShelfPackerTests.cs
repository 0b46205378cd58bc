using Vantric.Engine.Raylib.UI.Internal;

namespace Vantric.Engine.Raylib.Tests.UI;

public class ShelfPackerTests
{
    [Fact]
    public void Placed_rectangles_stay_inside_the_area_and_never_overlap_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 128);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Sizes that leave ragged shelves: tall and short, wide and narrow.
        int[] widths = [40, 90, 17, 64, 33, 120, 8, 75], heights = [30, 12, 45, 20, 8, 33, 50, 16];
        for (int i = 0; ; i++)
        {
            int w = widths[i % widths.Length], h = heights[i % heights.Length];
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            Assert.True(x >= 0 && y >= 0 && x + w <= 256 && y + h <= 128, $"({x}, {y}, {w}, {h}) leaves the area");
            foreach (var other in placed)
                Assert.False(x < other.X + other.W && other.X < x + w && y < other.Y + other.H && other.Y < y + h,
                    $"({x}, {y}, {w}, {h}) overlaps {other}");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 10, $"only {placed.Count} rectangles found room");
    }

    [Theory]
    [InlineData(0, 10)]     // nothing to place
    [InlineData(10, 0)]
    [InlineData(257, 10)]   // wider than the area
    [InlineData(10, 129)]   // taller than the area
    public void A_rectangle_that_cannot_fit_is_refused(int width, int height) =>
        Assert.False(new ShelfPacker(256, 128).TryPlace(width, height, out _, out _));

    [Fact]
    public void A_short_rectangle_goes_on_the_shortest_shelf_that_holds_it_and_a_reset_empties_the_area()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(60, 50, out _, out _));     // a tall shelf at the top
        Assert.True(packer.TryPlace(60, 10, out _, out int y)); // no room beside it: a short shelf below
        Assert.Equal(50, y);
        Assert.True(packer.TryPlace(30, 8, out int x, out y));  // fits both; the short shelf wastes less
        Assert.Equal((60, 50), (x, y));
        Assert.False(packer.TryPlace(100, 41, out _, out _));
        packer.Reset();
        Assert.True(packer.TryPlace(100, 100, out x, out y));
        Assert.Equal((0, 0), (x, y));
    }
}
