/*
 * Loads the menus showcase without a display, runs it for five seconds and reads the log to see
 * that every kind of transition was shown and hidden.
 */
using Vantric.Engine;
using VantricTools.Menus;

namespace VantricTools.Tests.Menus;

public class MenusShowcaseTests : HostedTest
{
    [Fact]
    public void Headless_every_kind_shows_and_hides_and_says_so()
    {
        var showcase = Showcases.Find("menus");
        Assert.IsType<MenusShowcase>(showcase);
        Showcases.Load(World, showcase!);
        Host.StepSeconds(5f);
        foreach (var kind in new[] { "Fade", "Move", "Scale", "Pop", "MoveAndFade", "Wait", "Animator" })
        {
            Assert.Contains(LogLines, l => l.StartsWith($"menus: {kind} shown at"));
            Assert.Contains(LogLines, l => l.StartsWith($"menus: {kind} hidden at"));
        }
        // Leaving out the first letter lets the search match both "Error" and "error".
        Assert.DoesNotContain(LogLines, l => l.Contains("rror") || l.Contains("xception"));
    }
}
