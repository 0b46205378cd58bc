/*
 * Boots the whole game and checks what must be in place from the first frame: the title with its
 * level loaded, touch input reaching the shared manager, and the version check.
 */
using System.Numerics;
using VantricTools.Core.BuildHelpers;
using VantricTools.LevelManager;
using VantricTools.TouchInput;

namespace Game.Tests;

public class GameBootTests
{
    [Fact]
    public void The_game_boots_into_the_title_of_the_first_level()
    {
        using var game = new GameFixture();
        game.Step();
        Assert.Equal(GameState.Title, game.Game.state);
        Assert.IsType<CustomLevel>(LevelManager.Instance!.ActiveLevel);
        Assert.Same(LevelManager.Instance.ActiveLevel, game.Game.LoadedLevel);
    }

    [Fact]
    public void The_shared_touch_manager_hears_the_players_touches()
    {
        using var game = new GameFixture();
        game.Step();
        var downs = new List<int>();
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += finger => downs.Add(finger.id);
        game.Input.Tap(new Vector2(270, 700));
        // The tap is pressed in one frame and released in the next; the single entry shows that
        // only the press counts as a down.
        game.Step(2);
        Assert.Equal([0], downs);
    }

    [Fact]
    public void The_version_check_runs_before_the_first_scene_and_a_restart_sees_no_change()
    {
        using var game = new GameFixture(); // each fixture has a fresh data folder: a first start
        game.Step();
        Assert.True(AppVersion.hasBeenUpdated);
        // With no earlier version stored, the previous one reads 0.0.0 and the start counts as an
        // update. The restart below finds the current version already recorded.
        Assert.Equal(("0.0.0", game.World.Application.Version), (AppVersion.previousVersion, AppVersion.currentVersion));
        game.Restart();
        game.Step();
        Assert.False(AppVersion.hasBeenUpdated);
        Assert.NotNull(Device.Instance);
    }
}
