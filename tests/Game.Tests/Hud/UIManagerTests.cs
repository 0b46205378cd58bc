/*
 * Drives the HUD of a fully booted game and checks its texts, gauges, icons, fades, pop-ups and
 * screens. Each test boots its own GameFixture, takes the HUD through Booted, calls it directly or
 * through the game, and then steps simulated time to points just before and after a change is due.
 * The waits therefore encode the HUD's durations: changing an animation's length or delay means
 * changing the matching waits and ranges. Frozen or cancelled animations are checked again after
 * the time in which they would have gone on.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Tests.Hud;

public class UIManagerTests
{
    /// <summary>
    /// Steps two frames before the HUD is read, and throws if none is registered, so a failed boot
    /// shows up here and not as a null reference later in a test.
    /// </summary>
    private static UIManager Booted(GameFixture game)
    {
        game.Step(2);
        return UIManager.instance ?? throw new InvalidOperationException("No HUD is registered.");
    }

    [Fact]
    public void SetLevel_writes_both_level_texts()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        // The fixture made a new data folder, so no saved level exists and the text starts at 1.
        Assert.Equal("LEVEL 1", hud.currentLevelText!.Content);

        hud.SetLevel(12);

        Assert.Equal("LEVEL 12", hud.currentLevelText.Content);
        Assert.Equal("LEVEL 12 COMPLETED!", hud.levelCompleteText!.Content);
    }

    [Theory]
    // after eating: glides to the ratio over a second
    [InlineData(0.2f, 0.4f, 0f, false)]
    // a transformation below the final form: empties at once half a second later
    [InlineData(0.8f, 0f, 0.5f, true)]
    // the transformation into the final form: glides to full and stays
    [InlineData(0.8f, 1f, 0f, false)]
    public void The_transformation_gauge_moves_after_its_delay_at_once_or_over_a_second(float start, float target, float delay, bool instant)
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var fill = hud.transformationGaugeFill!;
        fill.FillAmount = start;

        hud.UpdateTransformationGauge(target, delay, instant);

        if (delay > 0)
        {
            // Stops 0.1 s short of the delay, at 0.4 s for a delay of 0.5, where the gauge must
            // still hold exactly its start value.
            game.StepSeconds(delay - 0.1f);
            Assert.Equal(start, fill.FillAmount);
            game.StepSeconds(0.1f);
        }
        if (!instant)
        {
            // Halfway through the second the fill must have left the start and not reached the
            // target: for 0.2 to 0.4 it has to lie between 0.21 and 0.39. The next wait brings the
            // total to 1.05 s, just past the end of the glide.
            game.StepSeconds(0.5f);
            Assert.InRange(fill.FillAmount, Math.Min(start, target) + 0.01f, Math.Max(start, target) - 0.01f);
            game.StepSeconds(0.55f);
        }
        else game.Step();
        Assert.Equal(target, fill.FillAmount, 4);
        // A further second shows that nothing moves the gauge once it has arrived.
        game.StepSeconds(1f);
        Assert.Equal(target, fill.FillAmount, 4);
    }

    [Fact]
    public void A_new_gauge_move_stops_the_glide_running()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var fill = hud.transformationGaugeFill!;
        hud.UpdateTransformationGauge(1f, 0f, false);
        game.StepSeconds(0.3f);
        hud.UpdateTransformationGauge(0f, 0f, true);
        // The first glide would have ended at 1 within this wait, so an exact 0 proves that it was
        // stopped and not merely overwritten for a frame.
        game.StepSeconds(1f);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Theory]
    // a delayed jump: the glide runs on until the delay, then the gauge is set and stays
    [InlineData(true)]
    // a delayed glide: the earlier glide runs on until the delay, then the new one takes over from there
    [InlineData(false)]
    public void A_delayed_gauge_move_stops_an_earlier_glide_only_when_its_delay_ends(bool instant)
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var fill = hud.transformationGaugeFill!;
        hud.UpdateTransformationGauge(1f, 0f, false);
        // Both moves are requested in the same frame, so the second one's delay of 0.5 s runs
        // while the first glide is under way.
        hud.UpdateTransformationGauge(0.2f, 0.5f, instant);

        game.StepSeconds(0.45f);
        float atDelay = fill.FillAmount;
        // The wide range only asks that the first glide is still climbing at 0.45 s, without
        // fixing its easing.
        Assert.InRange(atDelay, 0.25f, 0.95f);
        // Now 0.55 s have passed and the delay is over. A jump must show exactly 0.2, while a new
        // glide has only begun its way down from about atDelay; the 0.05 allows for the climb in
        // the last frames before the delay ended.
        game.StepSeconds(0.1f);
        if (instant) Assert.Equal(0.2f, fill.FillAmount);
        else Assert.InRange(fill.FillAmount, 0.21f, atDelay + 0.05f);
        // Brings the total to 1.65 s, past the 1.5 s at which a glide begun after the delay ends.
        game.StepSeconds(1.1f);
        Assert.Equal(0.2f, fill.FillAmount, 4);
    }

    [Fact]
    public void Reset_stops_a_gauge_glide_still_running_and_leaves_the_gauge_empty()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var fill = hud.transformationGaugeFill!;
        hud.UpdateTransformationGauge(1f, 0f, false);
        game.StepSeconds(0.3f);
        // Makes sure the glide is really under way, as the zeros checked below would otherwise
        // prove nothing.
        Assert.True(fill.FillAmount > 0f);

        hud.Reset();
        Assert.Equal(0f, fill.FillAmount);
        game.StepSeconds(1f);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Theory]
    [InlineData(3, 0, "monster_little", "monster_medium")]
    [InlineData(3, 1, "monster_medium", "monster_big")]
    [InlineData(3, 2, "monster_big", null)]
    [InlineData(4, 2, "monster_big", "girl")]
    [InlineData(4, 3, "girl", null)]
    public void The_form_icons_show_the_step_and_the_next_one_and_hide_the_next_at_the_last_step(int entries, int step, string current, string? next)
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        // The fourth entry makes step 2 no longer the last: with three entries the next icon is
        // hidden at step 2, with four it shows "girl".
        if (entries == 4) hud.transformationSprites.Add(new(Transformations.Big, SpriteLibrary.Get("girl")));

        hud.UpdateTransformationSprites(step, 0f);
        game.Step();

        Assert.Equal(current, hud.currentTransformationImg!.Sprite!.Name);
        Assert.Equal(next != null, hud.nextTransformationImg!.SceneObject.ActiveSelf);
        if (next != null) Assert.Equal(next, hud.nextTransformationImg.Sprite!.Name);
    }

    [Fact]
    public void The_form_icons_change_after_their_delay()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        hud.UpdateTransformationSprites(1, 0.5f);
        // At 0.4 s the delay of 0.5 is still running and the old icon must stay; the later check
        // falls at 0.55 s.
        game.StepSeconds(0.4f);
        Assert.Equal("monster_little", hud.currentTransformationImg!.Sprite!.Name);
        game.StepSeconds(0.15f);
        Assert.Equal("monster_medium", hud.currentTransformationImg.Sprite!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FadeBlackScreen_goes_black_calls_back_holds_and_clears(bool withCallback)
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var black = hud.blackScreen!;
        var calls = new List<(double Time, float Alpha)>();
        double start = game.World.Time.UnscaledTimeSinceStart;
        // Records the moment and the alpha as the callback runs, because the test can only look at
        // the screen between its own steps.
        Action? callback = withCallback ? () => calls.Add((game.World.Time.UnscaledTimeSinceStart - start, black.Alpha)) : null;

        hud.FadeBlackScreen(callback);

        // The screen is switched on within the call itself, still transparent; the fade starts
        // with the following frames.
        Assert.True(black.SceneObject.ActiveSelf);
        Assert.Equal(0f, black.Alpha);
        game.StepSeconds(0.2f);
        Assert.InRange(black.Alpha, 0.05f, 0.99f);
        Assert.Empty(calls);
        game.StepSeconds(0.1f);
        if (withCallback)
        {
            var call = Assert.Single(calls);
            // The callback is due when black is reached, at about 0.25 s. The checks around it
            // fall at 0.2 s (darkening), 0.45 s (still black), 0.6 s (clearing) and 0.8 s (gone).
            Assert.InRange(call.Time, 0.24, 0.27);
            Assert.Equal(1f, call.Alpha);
        }
        game.StepSeconds(0.15f);
        Assert.Equal(1f, black.Alpha);
        game.StepSeconds(0.15f);
        Assert.InRange(black.Alpha, 0.05f, 0.99f);
        game.StepSeconds(0.2f);
        Assert.Equal(0f, black.Alpha);
        Assert.False(black.SceneObject.ActiveSelf);
        // Counted again at the end, so that a second call during the hold or the clearing would
        // fail the test.
        Assert.Equal(withCallback ? 1 : 0, calls.Count);
    }

    [Fact]
    public void A_failing_callback_does_not_leave_the_screen_black()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        hud.FadeBlackScreen(() => throw new InvalidOperationException("broken"));
        // The callback throws at about 0.25 s; 0.9 s is beyond the 0.8 s by which a normal fade
        // has finished and switched the screen off.
        game.StepSeconds(0.9f);
        Assert.False(hud.blackScreen!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_red_flash_rises_to_half_and_goes()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var red = hud.redScreen!;
        hud.FlashRedScreen();
        game.StepSeconds(0.2f);
        // Compared at one decimal, so an alpha of roughly 0.45 to 0.55 passes at the peak.
        Assert.Equal(0.5f, red.Alpha, 1);
        Assert.True(red.SceneObject.ActiveSelf);
        game.StepSeconds(0.25f);
        Assert.False(red.SceneObject.ActiveSelf);
        Assert.Equal(0f, red.Alpha);
    }

    [Fact]
    public void The_boss_gauge_swaps_in_blinks_and_a_reset_stops_the_blink_where_it_is()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        game.Game.Play();
        hud.ShowTransformationGauge();
        var text = hud.tapRapidlyText!;

        // The fill is set before the gauge is shown, and showing it must not change the value.
        hud.UpdateBossBattleGauge(0.5f);
        hud.ShowBossBattleGauge();

        Assert.False(hud.transformationGauge!.ActiveSelf);
        Assert.True(hud.bossBattleGauge!.ActiveSelf);
        Assert.False(hud.inputCanvas!.Enabled);
        Assert.Equal(0.5f, hud.bossBattleGaugeFill!.FillAmount);
        game.StepSeconds(0.75f);
        Assert.InRange(text.Alpha, 0.6f, 0.9f);

        hud.Reset();
        float frozen = text.Alpha;
        // Long enough for a running pulse to change the alpha visibly, so exact equality means
        // that it has stopped.
        game.StepSeconds(0.6f);

        Assert.Equal(frozen, text.Alpha);
        Assert.False(hud.bossBattleGauge.ActiveSelf);
        Assert.True(hud.transformationGauge.ActiveSelf);
        Assert.Equal(0f, hud.transformationGaugeFill!.FillAmount);
        // Rules out 0.5 and 1, so the reset left the text in mid-pulse and did not snap it to
        // either value.
        Assert.InRange(frozen, 0.51f, 0.99f);

        // The next battle's pulse starts from the alpha the reset left.
        hud.ShowBossBattleGauge();
        game.Step(2);
        // After two frames the alpha may have dropped by 0.04 at most: the pulse goes on downward
        // from the frozen value and does not jump to 1 first.
        Assert.InRange(text.Alpha, frozen - 0.04f, frozen);
    }

    [Fact]
    public void PopUpAnimation_called_again_restarts_from_scale_zero_and_keeps_the_new_hold()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var element = UiFactory.CreateRect("Pop", hud.levelCompleteText!.Transform.Parent!);
        element.SceneObject.SetActive(false);

        hud.PopUpAnimation(element, 1f);
        game.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, element.LocalScale);

        hud.PopUpAnimation(element, 1f);
        Assert.Equal(Vector3.Zero, element.LocalScale);
        Assert.True(element.SceneObject.ActiveSelf);
        // This is 1.5 s after the first call but only 1 s after the second; full scale here shows
        // that the first call's hold no longer decides when the element goes.
        game.StepSeconds(1f);
        Assert.Equal(Vector3.One, element.LocalScale);
        game.StepSeconds(0.6f);
        Assert.False(element.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, element.LocalScale);
    }

    [Fact]
    public void The_screens_follow_the_game_state()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        AssertScreens(hud, title: true, inGame: true, gameover: false, complete: false, input: true);
        Assert.False(hud.transformationGauge!.ActiveSelf);
        Assert.False(hud.bossBattleGauge!.ActiveSelf);

        game.Game.Play();
        AssertScreens(hud, title: false, inGame: true, gameover: false, complete: false, input: true);
        game.Game.Gameover();
        AssertScreens(hud, title: false, inGame: false, gameover: true, complete: false, input: false);

        game.Game.Reset();
        // The screens are checked after 0.3 s and not at once, just beyond the 0.25 s or so at
        // which FadeBlackScreen calls back.
        game.StepSeconds(0.3f);
        AssertScreens(hud, title: true, inGame: true, gameover: false, complete: false, input: true);
        Assert.False(hud.transformationGauge.ActiveSelf);

        game.Game.Play();
        game.Game.LevelComplete();
        AssertScreens(hud, title: false, inGame: false, gameover: false, complete: true, input: false);
        Assert.Equal("LEVEL 1 COMPLETED!", hud.levelCompleteText!.Content);
    }

    [Theory]
    [InlineData("Next Button")]
    [InlineData("Retry Button")]
    public void The_end_screen_buttons_reset_the_game_from_a_tap(string buttonName)
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        game.Game.Play();
        if (buttonName == "Next Button") game.Game.LevelComplete(); else game.Game.Gameover();
        // Gives the end screen a frame to come up before its button's position is read and
        // pressed.
        game.Step();
        var screen = buttonName == "Next Button" ? hud.levelCompleteScreen! : hud.gameoverScreen!;
        var button = screen.GetComponentsInChildren<Button>().Find(b => b.Name == buttonName)!;

        var centre = button.RectTransform.WorldRect.Center;
        // Press and release fall in separate frames, so that the input is seen as held and then
        // let go.
        game.Input.PressPointer(centre);
        game.Step();
        game.Input.ReleasePointer();
        game.Step();
        Assert.True(hud.blackScreen!.SceneObject.ActiveSelf);

        // Outlasts the whole black fade, so the state and the level text are read after the reset:
        // winning moves on to level 2, losing stays on level 1.
        game.StepSeconds(1f);
        Assert.Equal(GameState.Title, game.Game.state);
        AssertScreens(hud, title: true, inGame: true, gameover: false, complete: false, input: true);
        Assert.Equal(buttonName == "Next Button" ? "LEVEL 2" : "LEVEL 1", hud.currentLevelText!.Content);
    }

    [Fact]
    public void A_press_anywhere_on_the_title_and_in_game_screens_reaches_the_joystick()
    {
        using var game = new GameFixture();
        var hud = Booted(game);
        var joystick = InputManager.instance!.joystick!;
        Assert.Same(hud.inputCanvas, joystick.SceneObject.GetComponentInParent<Canvas>());
        hud.ShowTransformationGauge();
        var screen = game.World.Screen;

        // Points are fractions of the window: (0.5, 0.88) in a 540 by 960 window is pixel (270,
        // 844.8). Each press is released before the next, so IsHeld always answers for the current
        // point.
        foreach (var point in new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.88f), new Vector2(0.5f, 0.33f), new Vector2(0.2f, 0.2f) })
        {
            game.Input.PressPointer(point * new Vector2(screen.Width, screen.Height));
            game.Step();
            Assert.True(joystick.IsHeld, $"a press at {point} of the screen did not reach the joystick");
            game.Input.ReleasePointer();
            game.Step();
        }
    }

    /// <summary>
    /// Compares the five flags as one tuple, so a failure reports the state of every screen at
    /// once. The input flag is the canvas's Enabled, the others are ActiveSelf.
    /// </summary>
    private static void AssertScreens(UIManager hud, bool title, bool inGame, bool gameover, bool complete, bool input)
    {
        Assert.Equal(
            (title, inGame, gameover, complete, input),
            (hud.titleScreen!.ActiveSelf, hud.inGameScreen!.ActiveSelf, hud.gameoverScreen!.ActiveSelf, hud.levelCompleteScreen!.ActiveSelf, hud.inputCanvas!.Enabled));
    }
}
