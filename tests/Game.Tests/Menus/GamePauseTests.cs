/*
 * Tests pausing in a whole running game, driven by keys, taps and focus changes through
 * GameFixture. Each test boots the game, most play through the intro to reach the playing state,
 * and then they look at the pause controller, the time scale and the menus. Input takes effect
 * only when the game steps, so every press is followed by a step, and menus are given a fraction
 * of a second to finish moving before their state is read or their buttons are tapped.
 */
using Vantric.Engine;
using VantricTools.AudioManager;
using States = VantricTools.Menus.Menu.States;

namespace Game.Tests.Menus;

public class GamePauseTests
{
    /// <summary>
    /// Call before anything else in a test: the controller registers itself during the first steps.
    /// Throwing here gives a clear reason where a null would only fail later.
    /// </summary>
    private static GamePause Booted(GameFixture game)
    {
        game.Step(2);
        return GamePause.instance ?? throw new InvalidOperationException("No pause controller is registered.");
    }

    private static void PressEscape(GameFixture game)
    {
        game.Input.PressKey(Key.Escape);
        game.Step();
    }

    [Fact]
    public void Escape_stops_time_behind_the_pause_card_and_again_gives_it_back()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        game.PlayThroughIntro();
        PressEscape(game);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, game.World.Time.TimeScale);
        // The card reaches Shown while the time scale is 0, so its animation must not run on
        // scaled time.
        game.StepSeconds(0.3f);
        Assert.Equal(States.Shown, pause.pauseMenu!.State);

        var player = Player.instance!.SceneObject.Transform.Position;
        // A full second of steps at time scale 0 must leave the player exactly where it was.
        game.StepSeconds(1f);
        Assert.Equal(player, Player.instance.SceneObject.Transform.Position);

        PressEscape(game);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.StepSeconds(0.3f);
        Assert.Equal(States.Hidden, pause.pauseMenu.State);
        // Pausing is kept apart from the game's state, which is still InGame afterwards.
        Assert.Equal(GameState.InGame, game.Game.state);
    }

    [Fact]
    public void A_touch_on_the_dim_behind_the_pause_card_does_not_start_play()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        // Paused on the title, without the intro, because this is where a touch would start play.
        pause.Pause();
        game.StepSeconds(0.3f);
        var screen = game.World.Screen;
        // Halfway across and 15% of the height from the screen's edge, beside the card and not on
        // it.
        var at = new System.Numerics.Vector2(screen.Width / 2f, screen.Height * 0.15f);
        game.Input.PressPointer(at);
        game.Step(2);
        // Press, move by 80 and release make up a complete joystick gesture, so neither a tap nor
        // a drag may get through.
        game.Input.MovePointer(at + new System.Numerics.Vector2(80, 0));
        game.Step(2);
        game.Input.ReleasePointer();
        game.Step(2);
        Assert.Equal(GameState.Title, game.Game.state);
        Assert.True(pause.IsPaused);
    }

    [Fact]
    public void The_pause_button_pauses_and_resume_plays_on()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        game.PlayThroughIntro();
        // Found by its object name, so renaming the button in the screen breaks this lookup.
        var button = UIManager.instance!.inGameScreen!.Transform.Find("Pause Button")!;
        game.Input.Tap(((RectTransform)button).WorldRect.Center);
        game.Step(2);
        Assert.True(pause.IsPaused);
        // The card needs time to arrive, since the tap below aims at the place where its button is
        // now.
        game.StepSeconds(0.3f);

        game.Input.Tap(pause.pauseMenu!.resumeButton!.RectTransform.WorldRect.Center);
        game.Step(2);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(true, false, true)]    // had the focus, lost it: paused, as a phone game in the background
    [InlineData(false, false, false)]  // never had it (a window under a bare display): nothing
    [InlineData(true, true, false)]    // the bot plays: nothing
    public void Losing_the_focus_it_had_pauses_unless_the_bot_plays(bool hadFocus, bool autoplay, bool paused)
    {
        using var game = new GameFixture(autoplay: autoplay);
        var pause = Booted(game);
        // Only a loss that follows a gain counts, so the first and third rows report the focus as
        // gained before it goes.
        if (hadFocus) game.World.Application.NotifyFocus(true);
        game.World.Application.NotifyFocus(false);
        game.Step();
        Assert.Equal(paused, pause.IsPaused);
    }

    [Fact]
    public void Escape_in_the_settings_goes_back_to_the_pause_card_and_then_resumes()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        PressEscape(game);
        game.StepSeconds(0.3f);
        game.Input.Tap(pause.pauseMenu!.settingsButton!.RectTransform.WorldRect.Center);
        // Long enough for both movements, the pause card leaving and the settings coming in.
        game.StepSeconds(0.4f);
        Assert.Equal((States.Hidden, States.Shown), (pause.pauseMenu.State, pause.settingsMenu!.State));
        Assert.Equal(0f, game.World.Time.TimeScale);

        // With the settings open, Escape goes back one level: the game stays paused, and only the
        // next press resumes it.
        PressEscape(game);
        game.StepSeconds(0.4f);
        Assert.Equal((States.Shown, States.Hidden), (pause.pauseMenu.State, pause.settingsMenu.State));
        Assert.True(pause.IsPaused);
        PressEscape(game);
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void The_end_screens_do_not_pause()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        game.PlayThroughIntro();
        // Ends the level directly, since only the screen that follows matters here.
        game.Game.LevelComplete();
        game.Step();
        PressEscape(game);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Restart_level_resumes_and_reloads_the_same_level()
    {
        using var game = new GameFixture();
        var pause = Booted(game);
        game.PlayThroughIntro();
        int level = game.Game.Level;
        PressEscape(game);
        game.StepSeconds(0.3f);
        game.Input.Tap(pause.pauseMenu!.restartButton!.RectTransform.WorldRect.Center);
        game.Step(2);
        // Time must run again before the reload can get anywhere; the wait below would otherwise
        // use up its steps at time scale 0.
        Assert.Equal(1f, game.World.Time.TimeScale);
        // The reload spreads over many steps, so the test waits for the title, up to 300 steps,
        // and fails if it does not come.
        Assert.True(game.Host.StepUntil(() => game.Game.state == GameState.Title, 300));
        Assert.Equal(level, game.Game.Level);
        game.StepSeconds(0.5f);
        Assert.Equal(States.Hidden, pause.pauseMenu.State);
    }

    [Fact]
    public void Paused_the_boss_battle_neither_drains_nor_takes_taps()
    {
        using var game = new GameFixture();
        Booted(game);
        game.PlayThroughIntro();
        var player = Player.instance!;
        // The player is grown and then set 3 units in front of the boss, which skips the walk
        // through the level; the battle begins by itself within 200 steps.
        game.GrowTo(2);
        var boss = game.Game.LoadedLevel!.Boss!;
        player.SceneObject.Transform.Position = boss.Transform.Position - new System.Numerics.Vector3(0, 0, 3);
        Assert.True(game.Host.StepUntil(() => player.IsInBossBattle, 200));
        var centre = new System.Numerics.Vector2(game.World.Screen.Width / 2f, game.World.Screen.Height / 2f);
        // Raises the gauge above zero, because an empty gauge could not show that it had stopped
        // draining.
        for (int i = 0; i < 4; i++) { game.Input.Tap(centre); game.Step(2); }
        float gauge = UIManager.instance!.bossBattleGaugeFill!.FillAmount;
        Assert.True(gauge > 0f);

        PressEscape(game);
        Assert.True(GamePause.instance!.IsPaused);
        // Read again because the gauge could still change between the last reading and the pause.
        gauge = UIManager.instance.bossBattleGaugeFill.FillAmount;
        game.StepSeconds(0.3f);
        game.Input.Tap(new System.Numerics.Vector2(40, 40));  // on the dim around the card
        // Thirty steps would show any drain, and the tap just made would show as a rise; the
        // comparison allows for rounding beyond four decimals.
        game.Step(30);
        Assert.True(GamePause.instance.IsPaused);
        Assert.Equal(gauge, UIManager.instance.bossBattleGaugeFill.FillAmount, 4);
    }
}
