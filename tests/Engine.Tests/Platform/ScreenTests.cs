namespace Vantric.Engine.Tests.Platform;

public class ScreenTests
{
    [Fact]
    public void Insets_simulated_on_the_screen_follow_its_size()
    {
        var screen = new Screen { Width = 540, Height = 960, SafeAreaInsets = new ScreenInsets(0, 52, 0, 40) };
        Assert.Equal(new Rect(0, 40, 540, 868), screen.SafeArea);
        screen.Height = 1000;
        Assert.Equal(new Rect(0, 40, 540, 908), screen.SafeArea);
    }

    [Theory]
    // Insets that cover a side are scaled down in proportion until half of it remains.
    [InlineData(300, 0, 300, 0, 135, 0, 270, 1000)]
    [InlineData(0, 2000, 0, 2000, 0, 250, 540, 500)]
    [InlineData(500, 0, 0, 0, 270, 0, 270, 1000)]
    // Insets that leave half or more stay as they are.
    [InlineData(0, 52, 0, 40, 0, 40, 540, 908)]
    public void Insets_are_scaled_down_so_that_a_play_area_remains(float left, float top, float right, float bottom, float x, float y, float width, float height)
    {
        var screen = new Screen { Width = 540, Height = 1000, SafeAreaInsets = new ScreenInsets(left, top, right, bottom) };
        Assert.Equal(new Rect(x, y, width, height), screen.SafeArea);
        Assert.Equal(width == 540 - left - right && height == 1000 - top - bottom, screen.SafeAreaInsets.FitsIn(540, 1000));
    }
}
