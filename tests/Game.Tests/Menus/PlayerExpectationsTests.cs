/*
 * Boots the whole game on a test host and works its menus as a player would, through taps, keys
 * and elapsed time, then checks the outcome in the menus, the stored data and the host. Most tests
 * begin with Paused, which leaves the settings open, and go on through Press or Tap, which wait
 * after each touch so the menus can settle. Managers are reached through static instances, so they
 * are read only after a few frames have run, and read again after a restart.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using States = VantricTools.Menus.Menu.States;

namespace Game.Tests.Menus;

/// <summary>What players expect of the settings and the pause card: vibration, reset progress, credits, quit.</summary>
public class PlayerExpectationsTests
{
    private sealed class CountingMotor : IHapticMotor
    {
        /// <summary>
        /// Counts the calls that reach the motor itself, as opposed to the haptics requested from
        /// the world, which TotalPlayed counts.
        /// </summary>
        public int Plays;
        public void Play(HapticType type) => Plays++;
    }

    private static GamePause Paused(GameFixture game)
    {
        // The frames come first because GamePause.instance is read right after them. The final 0.4
        // s lets the settings finish opening before a test taps at a button's position.
        game.Step(2);
        var pause = GamePause.instance!;
        pause.Pause();
        pause.OpenSettings();
        game.StepSeconds(0.4f);
        return pause;
    }

    private static void Press(GameFixture game, Button button) => Tap(game, button.RectTransform.WorldRect.Center);

    private static void Tap(GameFixture game, Vector2 at)
    {
        game.Input.Tap(at);
        game.StepSeconds(0.4f);
    }

    [Fact]
    public void Vibration_off_in_the_settings_keeps_the_motor_still_and_is_kept_across_a_restart()
    {
        using var game = new GameFixture();
        var motor = new CountingMotor();
        game.World.Haptics.Motor = motor;
        var pause = Paused(game);
        Assert.True(pause.settingsMenu!.vibrationToggle!.IsOn);
        game.Game.Vibrate(HapticType.LightImpact);
        Assert.Equal(1, motor.Plays);

        // The tap aims at the centre of the toggle's graphic, not of the toggle's own rectangle.
        Tap(game, pause.settingsMenu.vibrationToggle.TargetGraphic!.RectTransform.WorldRect.Center);
        Assert.False(GameSettings.instance!.Vibration);
        game.Game.Vibrate(HapticType.LightImpact);
        // The second request still raises TotalPlayed to 2 while the motor stays at 1, so the
        // setting blocks the motor and not the request.
        Assert.Equal((1, 2), (motor.Plays, game.World.Haptics.TotalPlayed));

        // Handing over the same motor carries its count of 1 into the restarted game, so one
        // leaked vibration would show as 2.
        game.Restart(w => w.Haptics.Motor = motor);
        game.Step(2);
        game.Game.Vibrate(HapticType.HeavyImpact);
        Assert.Equal(1, motor.Plays);
        Assert.False(GameSettings.instance!.Vibration);
    }

    [Theory]
    [InlineData(true, 0)]    // yes: the first level again, no records
    [InlineData(false, 2)]   // no: nothing changes
    public void Reset_progress_asks_first_and_only_yes_starts_over(bool yes, int levelAfter)
    {
        using var game = new GameFixture();
        game.Step(2);
        // Completing one level and skipping the next brings Level to 2 but counts a single
        // completed level, which gives the two answers different values to clear or to keep.
        game.Game.LevelComplete();
        game.Step(2);
        game.Game.SkipNextLevel();
        game.Game.Reset();
        game.StepSeconds(1.5f);
        Assert.Equal(1, RecordsKeeper.instance!.Records!.Totals.levelsCompleted);

        var pause = Paused(game);
        Press(game, pause.settingsMenu!.resetButton!);
        Assert.Equal(States.Shown, pause.resetMenu!.State);
        // Opening the question must change nothing yet; the level is still 2 until a button is
        // pressed.
        Assert.Equal(2, game.Game.Level);
        var answer = yes ? pause.resetMenu.yesButton! : pause.resetMenu.noButton!;
        Press(game, answer);
        game.StepSeconds(1.5f);

        // Yes gives level 0, stored level 0, no completed levels, hidden settings and no pause. No
        // gives 2, 2, 1, settings still shown and the game still paused. The title state holds for
        // both.
        Assert.Equal(levelAfter, game.Game.Level);
        Assert.Equal(levelAfter, game.World.Preferences.GetInt(GameManager.LEVEL));
        Assert.Equal(yes ? 0 : 1, RecordsKeeper.instance.Records!.Totals.levelsCompleted);
        Assert.Equal(yes ? States.Hidden : States.Shown, pause.settingsMenu.State);
        Assert.Equal(!yes, pause.IsPaused);
        Assert.Equal(GameState.Title, game.Game.state);
        if (!yes) return;
        // A restart after yes shows that the cleared values were stored and not just changed in
        // memory.
        game.Restart();
        game.Step(2);
        Assert.Equal((0, 0), (game.Game.Level, RecordsKeeper.instance!.Records!.Totals.levelsCompleted));
    }

    [Fact]
    public void The_credits_name_each_library_and_the_font_with_its_licence_and_escape_goes_back_to_the_settings()
    {
        using var game = new GameFixture();
        var pause = Paused(game);
        Press(game, pause.settingsMenu!.creditsButton!);
        Assert.Equal(States.Shown, pause.creditsMenu!.State);
        var texts = pause.creditsMenu.SceneObject.GetComponentsInChildren<Text>().ConvertAll(t => t.Content);
        // Library names may sit inside a longer text, but the two licences below must each match
        // the full content of a text.
        foreach (var name in new[] { "Raylib-cs", "Jitter2", "Inter", "Myra" }) Assert.Contains(texts, t => t.Contains(name));
        Assert.Contains("SIL Open Font Licence 1.1", texts);
        Assert.Contains("zlib licence", texts);

        game.Input.PressKey(Key.Escape);
        game.StepSeconds(0.4f);
        Assert.Equal((States.Hidden, States.Shown), (pause.creditsMenu.State, pause.settingsMenu.State));
    }

    [Fact]
    public void Only_a_desktop_window_offers_quit_and_quit_asks_the_host_to_stop()
    {
        // The block disposes the first game before the second one starts, since both are read
        // through the same static GamePause.instance.
        using (var phone = new GameFixture())
        {
            phone.Step(2);
            Assert.Null(GamePause.instance!.pauseMenu!.quitButton);
        }
        using var desktop = new GameFixture(quitButton: true);
        desktop.Step(2);
        var pause = GamePause.instance!;
        pause.Pause();
        desktop.StepSeconds(0.4f);
        Press(desktop, pause.pauseMenu!.quitButton!);
        Assert.True(desktop.World.Application.QuitRequested);
    }

    [Fact]
    public void The_hint_under_the_gauge_counts_the_enemies_left_to_the_next_form()
    {
        using var game = new GameFixture(ads: false);
        game.Step(2);
        game.PlayThroughIntro();
        var hint = UIManager.instance!.transformationGauge!.GetComponentInChildren<EnemiesLeftHint>()!;
        // The count is read from the player's data, so the test follows a change of balance. With
        // 4 needed, the hint goes from ForCount(4) to ForCount(3) after one enemy.
        int needed = Player.instance!.transformationsData[0].eatenEnemiesToLevelUp;
        Assert.Equal(EnemiesLeftHint.ForCount(needed), hint.text!.Content);
        Player.instance.EatEnemy();
        game.Step();
        Assert.Equal(EnemiesLeftHint.ForCount(needed - 1), hint.text.Content);
        game.GrowTo(2);
        game.Step();
        Assert.Equal(EnemiesLeftHint.LAST_FORM, hint.text.Content);
    }
}
