/*
 * Checks that a steady frame allocates nothing, with the window open or a widget pinned, after ten
 * frames that let one-time work finish.
 */
using Vantric.Engine;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

public class ConsoleAllocationTests : ConsoleTest
{
    [Fact]
    public void A_steady_frame_with_the_console_open_allocates_nothing()
    {
        for (int i = 0; i < 8; i++) new SceneObject("Tuned " + i).AddComponent<Tuned>();
        Console.Show();
        Host.Step(10);

        // Eight components from the loop and the fixture's own.
        Assert.True(Console.minions.Count >= 9);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step()));
    }

    [Fact]
    public void A_steady_frame_with_a_widget_pinned_allocates_nothing()
    {
        Widget<SliderAgent>("speed").Watch();
        Host.Step(10);

        Assert.Equal(0, Allocations.OfSteady(() => Host.Step()));
    }
}
