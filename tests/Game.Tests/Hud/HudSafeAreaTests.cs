/*
 * Compares the title screen's parent with the full 540 by 960 window after two frames, to show
 * that it trims nothing off.
 */
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Tests.Hud;

public class HudSafeAreaTests
{
    [Fact]
    public void In_a_plain_window_the_safe_area_moves_nothing()
    {
        using var game = new GameFixture();
        game.Step(2);
        var area = UIManager.instance!.titleScreen!.Transform.Parent!;
        Assert.Equal("Safe Area", area.Name);
        Assert.Equal(new Rect(0, 0, 540, 960), ((RectTransform)area).WorldRect);
    }
}
