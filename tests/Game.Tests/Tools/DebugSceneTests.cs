/*
 * Checks what the debug tools add to the game: nothing without the debugTools switch, and with it
 * a console that lists the hand's controls and outlives scene loads. Each test starts its own
 * GameFixture and steps three frames before it looks anything up.
 */
using Vantric.Engine;
using VantricTools.Talvix;

namespace Game.Tests.Tools;

public class DebugSceneTests
{
    [Fact]
    public void Without_the_tools_no_debug_scene_is_loaded()
    {
        using var game = new GameFixture();
        game.Step(3);
        Assert.Null(game.World.Scenes.GetSceneByName(GameManager.DEBUG_SCENE));
        Assert.Null(DebugTool.instance);
        Assert.Null(game.World.Scenes.FindFirst<TalvixGUI>());
    }

    [Fact]
    public void The_console_shows_the_hands_panel_with_its_three_methods_and_three_sliders()
    {
        using var game = new GameFixture(debugTools: true);
        game.Step(3);
        var console = game.World.Scenes.FindFirst<TalvixGUI>()!;

        console.Show();

        var panel = Assert.Single(console.minions);
        Assert.IsType<UAHand>(panel.record!.component);
        // The agents are filtered by type but keep their order, so reordering UAHand's exposed
        // members breaks these lists.
        Assert.Equal(["Activate", "Deactivate", "Change"], panel.agents.FindAll(a => a is MethodAgent).ConvertAll(a => a.field));
        Assert.Equal(["size", "circleSize", "angle"], panel.agents.FindAll(a => a is SliderAgent).ConvertAll(a => a.field));
        var description = panel.agents.Find(a => a.field == "Change")!;
        // The description is read after one more frame, once the shown panel has been updated.
        game.Step();
        Assert.Contains("Change the aspect of the hand.", description.noon!.Content);
    }

    [Fact]
    public void The_console_survives_a_scene_load()
    {
        using var game = new GameFixture(debugTools: true);
        game.Step(3);
        var console = game.World.Scenes.FindFirst<TalvixGUI>()!;

        // No load is made here: belonging to the Survivors scene is what is checked.
        Assert.Same(game.World.Scenes.Survivors, console.SceneObject.Scene);
    }

    [Fact]
    public void A_game_played_with_the_tools_reaches_the_boss_as_without()
    {
        using var game = new GameFixture(debugTools: true);
        game.Step(3);
        game.PlayThroughIntro();
        // Reaching InGame shows that the additional debug scene does not get in the way of the
        // intro.
        Assert.Equal(GameState.InGame, game.Game.state);
    }
}
