/*
 * Checks where MenuFactory places a menu's content, with and without a safe area, by building a
 * manager and one menu and reading the resulting rectangles.
 */
using Vantric.Engine;
using VantricTools.Menus;
using VantricTools.Menus.Utils;

namespace VantricTools.Tests.Menus;

public class MenuFactoryTests : HostedTest
{
    [Fact]
    public void A_new_menus_content_sits_in_the_screens_safe_area_above_the_banner()
    {
        World.Screen.SafeAreaInsets = new ScreenInsets(0, 52, 0, 40);
        var menu = Build(MenuCreationSettings.Default);
        menu.ShowImmediately();
        SafeArea.AdsHeightChanged(100);
        Host.Step();

        var content = menu.Body!.Content.WorldRect;
        Assert.NotSame(menu.Body.RectTransform, menu.Body.Content);
        // The bottom edge is the inset of 40 plus the banner's 100, and the top edge loses 52. The
        // body itself still spans the full screen height.
        Assert.Equal(140, content.YMin, 0.01f);
        Assert.Equal(World.Screen.Height - 52, content.YMax, 0.01f);
        Assert.Equal(World.Screen.Height, menu.Body.RectTransform.WorldRect.Height, 0.01f);
    }

    [Fact]
    public void Without_a_safe_area_the_content_is_the_body()
    {
        var menu = Build(MenuCreationSettings.Default with { AddSafeArea = false });
        Assert.Same(menu.Body!.RectTransform, menu.Body.Content);
        Assert.Null(menu.SceneObject.GetComponentInChildren<SafeArea>(includeInactive: true));
    }

    /// <summary>
    /// The root stays inactive until manager and menu both exist, so they become active together;
    /// the step then lets a frame pass before anything is measured.
    /// </summary>
    private Menu Build(MenuCreationSettings settings)
    {
        var root = new SceneObject("UI");
        root.SetActive(false);
        var manager = MenuFactory.CreateManager("Menus", root.Transform, _settings: settings);
        var menu = MenuFactory.CreateMenu<Menu>("Card", manager.Transform, settings);
        root.SetActive(true);
        Host.Step();
        return menu;
    }
}
