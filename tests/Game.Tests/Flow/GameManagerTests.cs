/*
 * Checks the game's state flow: title, play, completion or game over, and the reset that leads
 * back to the title with a fresh level. Progress lives in two counters kept in the preferences, so
 * several tests write them, save and restart the fixture to see what a new launch makes of them. A
 * level is loaded during stepping, which is why tests step before they read LoadedLevel or the
 * active level's id. Events and log messages are collected in lists through handlers attached
 * before the action under test.
 */
using Vantric.Engine;
using VantricTools.LevelManager;

namespace Game.Tests.Flow;

public class GameManagerTests
{
    private static string ActiveLevelId => LevelManager.Instance!.ActiveLevelData!.Id;

    [Fact]
    public void Completing_a_level_stores_both_counters_and_a_new_launch_loads_the_next_level()
    {
        using var game = new GameFixture();
        game.Step();
        // Level counts from 0 and EventLevel from 1, so one completion takes the pair from (0, 1)
        // to (1, 2).
        Assert.Equal((0, 1), (game.Game.Level, game.Game.EventLevel));
        Assert.Equal("meadow", ActiveLevelId);

        game.Game.Play();
        game.Game.LevelComplete();
        Assert.Equal(GameState.LevelComplete, game.Game.state);
        // Read before any further step or restart: LevelComplete itself must write the counters.
        Assert.Equal((1, 2), (game.World.Preferences.GetInt(GameManager.LEVEL), game.World.Preferences.GetInt(GameManager.EVENT_LEVEL)));

        game.Restart();
        game.Step();
        Assert.Equal((1, 2), (game.Game.Level, game.Game.EventLevel));
        Assert.Equal(GameState.Title, game.Game.state);
        Assert.Equal("canyon", ActiveLevelId);
    }

    [Fact]
    public void A_negative_stored_level_is_reported_and_play_starts_again_from_the_first_level()
    {
        using var game = new GameFixture();
        game.World.Preferences.SetInt(GameManager.LEVEL, -5);
        game.World.Preferences.SetInt(GameManager.EVENT_LEVEL, 7);
        game.World.Preferences.Save();
        var warnings = new List<string>();
        // The handler is attached in the restart callback, in time for warnings logged while the
        // new world starts.
        game.Restart(world => world.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message); });
        game.Step();

        // Just the bad counter falls back to 0; the event counter keeps its stored 7.
        Assert.Equal((0, 7), (game.Game.Level, game.Game.EventLevel));
        Assert.Equal("meadow", ActiveLevelId);
        Assert.Contains(warnings, w => w.Contains("\"Level\" is -5"));
    }

    [Fact]
    public void Counters_at_the_largest_value_stay_there_after_a_win_instead_of_wrapping_to_a_negative_level()
    {
        using var game = new GameFixture();
        // One more than int.MaxValue would wrap to int.MinValue, a negative level, so a win has to
        // leave both counters where they are.
        game.World.Preferences.SetInt(GameManager.LEVEL, int.MaxValue);
        game.World.Preferences.SetInt(GameManager.EVENT_LEVEL, int.MaxValue);
        game.World.Preferences.Save();
        game.Restart();
        game.Step();

        game.Game.Play();
        game.Game.LevelComplete();
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Game.Level, game.Game.EventLevel));
        // The huge index must also still lead to a level: the reset has to end at the title with
        // one loaded.
        game.Game.Reset();
        Assert.True(game.Host.StepUntil(() => game.Game.state == GameState.Title && game.Game.LoadedLevel != null, maxFrames: 600));
    }

    /// <summary>
    /// A valid level root for the level manager that is not a CustomLevel, which is the type the
    /// game needs.
    /// </summary>
    private sealed class PlainLevel : TemplateLevel;

    [Fact]
    public void A_level_whose_root_is_not_a_custom_level_is_reported_as_an_error_naming_it()
    {
        using var game = new GameFixture();
        var template = SceneObject.CreateTemplate("bare");
        var bare = new TemplateLevelData { Id = "bare", LevelRef = template.AddComponent<PlainLevel>() };
        // The sequence is swapped before the first step, so the bare level is the one the game
        // tries to load.
        LevelManager.Instance!.LevelSequence = new LevelSequenceByLoop { LevelsData = [bare], ResetIndex = 0 };
        var errors = new List<string>();
        game.World.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors.Add(entry.Message); };
        game.Step();

        Assert.Null(game.Game.LoadedLevel);
        Assert.Contains(errors, e => e.Contains("\"bare\"") && e.Contains(nameof(CustomLevel)));
    }

    [Fact]
    public void Reset_raises_onReset_when_fully_black_while_the_old_level_stands_then_titles_a_fresh_copy_and_clears_at_three_quarters()
    {
        using var game = new GameFixture();
        game.Step();
        var first = game.Game.LoadedLevel!;
        var black = UIManager.instance!.blackScreen!;
        double start = game.World.Time.UnscaledTimeSinceStart;
        var seen = new List<(string What, double At, float Alpha)>();
        // Notes the time and the black screen's alpha at the moment an event is raised; read after
        // the step, both could have moved on. The unscaled clock keeps the times independent of
        // the time scale.
        void See(string what) => seen.Add((what, game.World.Time.UnscaledTimeSinceStart - start, black.Alpha));
        game.Game.onReset += () => See($"reset old-level-loaded={ReferenceEquals(game.Game.LoadedLevel, first) && first.IsAlive()}");
        game.Game.onTitle += () => See($"title state={game.Game.state}");

        game.Game.Reset();
        game.StepSeconds(0.2f);
        Assert.Empty(seen);
        game.StepSeconds(0.1f);

        Assert.Equal(["reset old-level-loaded=True", "title state=Title"], seen.ConvertAll(s => s.What));
        // The screen is black after a quarter of a second; the range leaves room for the frame on
        // which that falls. At 0.2 s nothing may have been raised, by 0.3 s both events, reset
        // first.
        Assert.All(seen, s => Assert.InRange(s.At, 0.24, 0.27));
        Assert.All(seen, s => Assert.Equal(1f, s.Alpha));
        // One more step completes the swap: the old level is gone, and the new one is another
        // object with the same id.
        game.Step();
        Assert.False(first.IsAlive());
        Assert.NotSame(first, game.Game.LoadedLevel);
        Assert.Equal("meadow", ActiveLevelId);

        game.StepSeconds(0.35f);                // 0.65 s: fading back
        Assert.InRange(black.Alpha, 0.05f, 0.95f);
        game.StepSeconds(0.12f);                // 0.77 s: clear
        Assert.False(black.SceneObject.ActiveSelf);
        // Fading back must not raise either event a second time.
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(GameState.InGame)]
    [InlineData(GameState.LevelComplete)]
    [InlineData(GameState.Gameover)]
    public void A_tap_on_the_joystick_starts_play_only_from_the_title(GameState state)
    {
        using var game = new GameFixture();
        game.Step();
        int plays = 0;
        game.Game.onPlay += () => plays++;
        // The first tap comes from the title and has to start play; the state under test is then
        // entered from InGame, and the second tap must change neither the state nor the count.
        game.TapJoystick();
        Assert.Equal((GameState.InGame, 1), (game.Game.state, plays));
        if (state == GameState.LevelComplete) game.Game.LevelComplete();
        if (state == GameState.Gameover) game.Game.Gameover();

        game.TapJoystick();
        // Longer than the quarter second a reset needs to reach the title, so a tap that wrongly
        // started one would show in the state.
        game.StepSeconds(0.5f);

        Assert.Equal((state, 1), (game.Game.state, plays));
    }

    [Fact]
    public void The_debug_jump_loads_its_index_without_storing_it_until_the_next_completion()
    {
        using var game = new GameFixture();
        game.Step();
        // The argument counts from 1: 5 leads to Level 4, the fifth level.
        game.Game.ChangeLevelDebug(5);
        Assert.True(game.Host.StepUntil(() => game.Game.Level == 4 && ActiveLevelId == "mushroom-wood", maxFrames: 600));

        Assert.Equal(1, game.Game.EventLevel);
        Assert.False(game.World.Preferences.HasKey(GameManager.LEVEL));
        game.Game.Play();
        Assert.Contains("product-analytics progression start Level_0004", game.JournaledEvents());

        game.Game.LevelComplete();
        // Completion stores the jumped-to level plus one, 4 + 1 = 5, while the event counter,
        // untouched by the jump, goes from 1 to 2.
        Assert.Equal(5, game.World.Preferences.GetInt(GameManager.LEVEL));
        Assert.Equal(2, game.World.Preferences.GetInt(GameManager.EVENT_LEVEL));
    }

    [Fact]
    public void A_second_game_manager_is_destroyed_with_its_object_and_loads_nothing()
    {
        using var game = new GameFixture();
        var first = game.Game;
        var second = new SceneObject("Second Game Manager");
        second.AddComponent<MeshRenderer>();
        second.AddComponent<GameManager>();
        game.Step();

        // The whole object must go, its renderer included, not just the surplus component; the
        // count of one loaded level shows that the second manager loaded none.
        Assert.False(second.IsAlive());
        Assert.Same(first, GameManager.instance);
        Assert.Equal(1, LevelManager.Instance!.LoadedLevelDataCount);
    }
}
