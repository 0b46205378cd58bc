/*
 * Checks that the safe area is worked out from the current screen size and insets.
 */
namespace Engine.Tests.Platform;

public class ScreenTests
{
    [Fact]
    public void Insets_simulated_on_the_screen_follow_its_size()
    {
        var screen = new Screen { Width = 540, Height = 960, SafeAreaInsets = new ScreenInsets(0, 52, 0, 40) };
        // 960 - 52 - 40 = 868, starting 40 up from the bottom.
        Assert.Equal(new Rect(0, 40, 540, 868), screen.SafeArea);
        screen.Height = 1000;
        Assert.Equal(new Rect(0, 40, 540, 908), screen.SafeArea);
        screen.SafeAreaInsets = new ScreenInsets(300, 0, 300, 0);
        // The insets take 600 of 540, so the width stops at 0 instead of -60.
        Assert.Equal(0f, screen.SafeArea.Width);
    }
}
