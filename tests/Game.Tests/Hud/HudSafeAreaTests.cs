/*
 * Checks that the HUD keeps inside the screen's safe area, by comparing element positions between
 * a boot with insets and one without.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Hud;

public class HudSafeAreaTests
{
    private static Rect RectOf(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Graphic>(includeInactive: true).Find(g => g.Name == name)!.RectTransform.WorldRect;

    /// <summary>
    /// The insets are set before the game starts, so the HUD is built with them. Each call disposes
    /// its world before the next one boots, as the HUD is a singleton.
    /// </summary>
    private static (Rect Title, Rect Play, Rect Level) Layout(ScreenInsets insets)
    {
        using var game = new GameFixture();
        game.Restart(w => w.Screen.SafeAreaInsets = insets);
        game.Step(2);
        var hud = UIManager.instance!;
        return (RectOf(hud.titleScreen!, "Title"), RectOf(hud.titleScreen!, "Tap To Play"), RectOf(hud.inGameScreen!, "Level"));
    }

    [Fact]
    public void The_screens_keep_clear_of_a_simulated_notch_and_home_bar()
    {
        var plain = Layout(default);
        // Top inset 52 and bottom inset 40. Y grows upwards, so the title loses 52 and the play
        // text gains 40.
        var phone = Layout(new ScreenInsets(0, 52, 0, 40));

        // Anchored at the top: down by the notch. At the bottom: up by the home bar. Sizes as they were.
        Assert.Equal(plain.Title.Y - 52, phone.Title.Y, 2);
        Assert.Equal(plain.Level.Y - 52, phone.Level.Y, 2);
        Assert.Equal(plain.Play.Y + 40, phone.Play.Y, 2);
        Assert.Equal(plain.Play.Size, phone.Play.Size);
    }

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
