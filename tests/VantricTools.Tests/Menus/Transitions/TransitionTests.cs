/*
 * Tests the transitions themselves, mostly by calling Play on a menu directly and counting the end
 * callbacks; the last test sends each kind through Show and Hide. Frames are stepped with chosen
 * lengths, so alpha, scale and position can be compared with values worked out from elapsed time
 * over duration. The tests also fix which clock a transition follows, and that one transition
 * object can serve several menus while a menu runs one at a time.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using VantricTools.Menus;
using VantricTools.Menus.Transitions;
using States = VantricTools.Menus.Menu.States;

namespace VantricTools.Tests.Menus.Transitions;

public class TransitionTests : MenuSceneTest
{
    // Above 1 at the middle: 1.2 at t = 0.5, back to 1 at the end.
    private static readonly AnimationCurve Overshoot = new(new Keyframe(0, 0), new Keyframe(0.5f, 1.2f), new Keyframe(1, 1));

    [Fact]
    public void A_fade_runs_on_real_time_and_is_half_way_at_half_time_while_the_game_is_paused()
    {
        // A time scale of 0 stops game time, so any progress of the fade must come from real time:
        // 0.125 of 0.25 s gives an alpha of 0.5.
        World.Time.TimeScale = 0f;
        int ended = 0;
        new Fade { Duration = 0.25f }.Play(A, () => ended++);
        Host.Step(1, 0.125f);
        Assert.Equal(0.5f, A.Body!.CanvasGroup.Alpha, 3);
        Host.Step(1, 0.125f);
        Assert.Equal(1f, A.Body.CanvasGroup.Alpha);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_fade_of_no_duration_ends_inside_play()
    {
        int ended = 0;
        new Fade { Duration = 0f, FromAlpha = 1, ToAlpha = 0.3f }.Play(A, () => ended++);
        // No frame is stepped, so both the callback and the final alpha must have come from inside
        // Play.
        Assert.Equal(1, ended);
        Assert.Equal(0.3f, A.Body!.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_curve_overshoots_a_scale_but_an_alpha_is_clamped()
    {
        new Scale { Duration = 1f, From = Vector3.Zero, To = Vector3.One, Curve = Overshoot }.Play(A, null);
        new Fade { Duration = 1f, Curve = Overshoot }.Play(B, null);
        // At half time the curve gives 1.2. The scale takes it as it is, while the alpha stops at
        // 1.
        Host.Step(1, 0.5f);
        Assert.Equal(1.2f, A.Body!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, B.Body!.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_pop_runs_its_two_tracks_on_their_own_delays()
    {
        var pop = new Pop { Properties = { FadeDelay = 0.1f, FadeDuration = 0.2f, ScaleDelay = 0f, ScaleDuration = 0.5f } };
        // The total is the later of the two ends: the fade ends at 0.1 + 0.2 = 0.3 s and the scale
        // at 0 + 0.5 = 0.5 s.
        Assert.Equal(0.5f, pop.Properties.TotalDuration);
        int ended = 0;
        pop.Play(A, () => ended++);
        var group = A.Body!.CanvasGroup;
        Host.Step(1, 0.05f);
        Assert.Equal(0f, group.Alpha);
        // After 0.05 s the fade is still in its delay, while the scale has done 0.05 / 0.5 = 0.1
        // of its way.
        Assert.Equal(0.1f, A.Body.Transform.LocalScale.X, 3);
        Host.Step(1, 0.15f);  // 0.2 s: the fade is half-way
        Assert.Equal(0.5f, group.Alpha, 3);
        Host.Step(1, 0.15f);  // 0.35 s: faded in, still growing
        Assert.Equal(1f, group.Alpha);
        Assert.True(A.Body.Transform.LocalScale.X < 1f);
        Assert.Equal(0, ended);
        // This brings the time to 0.55 s, past the longer track, and only now may the end be
        // reported.
        Host.Step(1, 0.2f);
        Assert.Equal(Vector3.One, A.Body.Transform.LocalScale);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Move_positions_are_fractions_of_the_body_size()
    {
        var body = A.Body!.RectTransform;
        // With both anchors on one point, the body's size is exactly SizeDelta, which gives round
        // numbers: a fraction of 1 across is 800 and 0.5 up is 600.
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f);
        body.SizeDelta = new Vector2(800, 1200);

        new MoveAndFade { Properties = { FromPosition = new(1, 0), ToPosition = new(0, 0.5f) } }.Play(A, null);
        Assert.Equal(new Vector2(800, 0), body.AnchoredPosition);
        Host.Step(1, 0.3f);
        Assert.Equal(new Vector2(0, 600), body.AnchoredPosition);

        var down = new Move { Duration = 0.2f, To = new(0, -1) };
        down.Play(A, null);
        Host.Step(1, 0.3f);
        Assert.Equal(new Vector2(0, -1200), body.AnchoredPosition);
        body.AnchoredPosition = Vector2.Zero;
        // SetToTo puts the body at the end position without playing, using the same fractions of
        // its size.
        down.SetToTo(A);
        Assert.Equal(new Vector2(0, -1200), body.AnchoredPosition);
    }

    [Fact]
    public void One_asset_serves_two_menus_at_once()
    {
        var fade = new Fade { Duration = 0.4f };
        int ended = 0;
        fade.Play(A, () => ended++);
        Host.Step(1, 0.2f);
        fade.Play(B, () => ended++);
        Host.Step(1, 0.1f);
        // A has run 0.3 of 0.4 s and B 0.1 of 0.4 s. Progress must therefore be kept per play and
        // not in the shared fade.
        Assert.Equal(0.75f, A.Body!.CanvasGroup.Alpha, 3);
        Assert.Equal(0.25f, B.Body!.CanvasGroup.Alpha, 3);
        Host.Step(1, 0.1f);
        Assert.Equal(1, ended);
        Host.Step(1, 0.2f);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_second_play_on_the_same_menu_stops_the_first_without_its_end()
    {
        var ends = new List<string>();
        new Fade { Duration = 0.4f }.Play(A, () => ends.Add("first"));
        Host.Step(1, 0.2f);
        new Fade { Duration = 0.4f, FromAlpha = 1, ToAlpha = 0 }.Play(A, () => ends.Add("second"));
        // The second play sets its FromAlpha at once, before any frame, although the first had
        // reached the middle.
        Assert.Equal(1f, A.Body!.CanvasGroup.Alpha);
        Host.Step(1, 0.5f);
        Assert.Equal(["second"], ends);
        Assert.Equal(0f, A.Body.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_wait_runs_on_game_time_and_stands_still_while_paused()
    {
        int ended = 0;
        new Wait { Duration = 0f }.Play(A, () => ended++);
        // Unlike a fade, a wait of no duration does not end inside Play but on the next frame.
        Assert.Equal(0, ended);
        Host.Step();
        Assert.Equal(1, ended);

        World.Time.TimeScale = 0f;
        new Wait { Duration = 0.25f }.Play(B, () => ended++);
        // Sixty frames at a time scale of 0 add no game time, so the wait only ends after the
        // scale is back at 1.
        Host.Step(60);
        Assert.Equal(1, ended);
        World.Time.TimeScale = 1f;
        StepSeconds(0.3f);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void An_animator_transition_sets_its_parameter_or_just_waits()
    {
        int ended = 0;
        var transition = new AnimatorParameterTransition { Duration = 0.2f, ParameterType = ParameterTypes.Bool, ParameterName = "Open" };
        // The body has no Animator yet, so the transition only waits out its 0.2 s and still
        // reports its end.
        transition.Play(A, () => ended++);
        StepSeconds(0.25f);
        Assert.Equal(1, ended);

        A.ShowImmediately();
        var animator = A.Body!.SceneObject.AddComponent<Vantric.Engine.Animation.Animator>();
        animator.controller = new Vantric.Engine.Animation.AnimatorController().AddBool("Open");
        transition.Play(A, () => ended++);
        // The parameter is set inside Play, before any frame is stepped.
        Assert.True(animator.GetBool("Open"));
    }

    [Fact]
    public void A_menu_shows_and_hides_through_each_kind_of_transition()
    {
        Transition[] kinds =
        [
            new Fade(), new Move { From = new(0, -1) }, new Scale { To = Vector3.One }, new Pop(), new MoveAndFade(),
            new Wait(), new AnimatorParameterTransition(),
        ];
        foreach (var kind in kinds)
        {
            // The same object is used for both showing and hiding, and a step of 0.3 s must be
            // enough for each default duration to end.
            A.Show(_transition: kind);
            StepSeconds(0.3f);
            Assert.Equal(States.Shown, A.State);
            A.Hide(_transition: kind);
            StepSeconds(0.3f);
            Assert.Equal(States.Hidden, A.State);
        }
        Assert.Equal(0, Manager.BlockCount);
    }
}
