/*
 * Checks blends between two managed virtual cameras, A being live at the start and B the target. A
 * transition sets the brain's default blend, swaps the priorities and later calls back, so the
 * tests watch the brain's ActiveBlend, the cameras and the number of callbacks. The blend and the
 * end routine that calls back are timed separately: changing the length of one leaves the other as
 * it was. The brain creates its blend on a frame, so a test must step the Host after Transition
 * before it reads ActiveBlend.
 */
using System.Numerics;
using Vantric.Engine.Cameras;
using Vantric.Engine.Tweening;
using VantricTools.CameraManager;

namespace VantricTools.Tests.CameraManager;

public class TransitionTests : CameraTest
{
    private readonly ManagedVirtualCamera _a;
    private readonly ManagedVirtualCamera _b;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the count starts afresh every
    /// time.
    /// </summary>
    private readonly Calls _calls = new();

    public TransitionTests()
    {
        _a = AddCamera("A", Vector3.Zero, current: true);
        _b = AddCamera("B", new Vector3(0, 0, 10));
        // One frame lets the brain settle on A, so that a later transition has a camera to blend
        // from.
        Host.Step();
    }

    [Fact]
    public void With_nothing_to_blend_from_the_camera_goes_live_and_the_callback_runs_inside_play()
    {
        var transition = Transition.Create(2f);
        transition.Play(null, _b, _calls.Callback);

        Assert.Equal((1, 1f, 1), (_calls.Count, transition.Progression, _b.VirtualCamera!.priority));
        Assert.True(_b.SceneObject.ActiveSelf);
        // The transition is already complete and has called back, so a kill that asks for the
        // callback must not run it again.
        transition.Kill(true);
        Assert.Equal(1, _calls.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_blend_of_no_length_is_a_cut_whose_callback_runs_inside_play(float duration)
    {
        Manager.Transition(_b, duration, _calls.Callback);
        Assert.Equal(1, _calls.Count);

        // The callback has already run, but the camera itself reaches B's position only when a
        // frame is composed.
        Host.Step();
        Assert.Null(Brain.ActiveBlend);
        Assert.Equal(_b.Transform.Position, Camera.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_kill_calls_back_once_only_when_asked(bool callback, int expected)
    {
        Manager.Transition(_b, 1f, _calls.Callback);
        Host.StepSeconds(0.4f);

        Manager.CurrentTransition!.Kill(callback);
        // The second kill asks for the callback in both cases. It must do nothing, or the counts
        // would be 2 and 1 instead of 1 and 0.
        Manager.CurrentTransition.Kill(true);
        Host.StepSeconds(1f);

        Assert.Equal(expected, _calls.Count);
    }

    [Fact]
    public void Shortening_the_blend_keeps_its_share_and_leaves_the_callback_on_time()
    {
        Manager.Transition(_b, 2f, _calls.Callback);
        Host.StepSeconds(0.5f);
        var blend = Brain.ActiveBlend!;
        float share = blend.TimeInBlend / blend.Duration;

        Manager.UpdateCurrentTransitionDuration(0.1f);

        Assert.Equal(0.1f, blend.Duration);
        // About a quarter of the 2 s is spent, so the 0.1 s blend continues near 0.025 s and the
        // picture does not jump.
        Assert.Equal(share * 0.1f, blend.TimeInBlend, 5);
        // Now at 1.9 s the shortened blend is long over, yet the callback still waits for the 2 s
        // first asked for; it comes by 2.05 s.
        Host.StepSeconds(1.4f);
        Assert.Null(Brain.ActiveBlend);
        Assert.Equal(0, _calls.Count);
        Host.StepSeconds(0.15f);
        Assert.Equal(1, _calls.Count);
    }

    [Theory]
    [InlineData(UpdateDurationTypes.Longer, 1f, 0.75f)]    // 0.5 s left ≤ 1 s: applies, the blend is 3/4 done
    [InlineData(UpdateDurationTypes.Shorter, 2f, 1.5f)]    // 0.5 s left < 1 s: ignored
    [InlineData(UpdateDurationTypes.Both, 1f, 0.75f)]
    public void The_kind_of_update_compares_the_new_length_with_the_time_left(UpdateDurationTypes kind, float expectedDuration, float expectedSpent)
    {
        Manager.Transition(_b, 2f);
        Host.Step();
        var blend = Brain.ActiveBlend!;
        // Setting the time by hand leaves exactly 0.5 s of the 2 s, free of frame rounding. An
        // accepted length of 1 s keeps the share: 1.5 / 2 · 1 = 0.75.
        blend.TimeInBlend = 1.5f;

        Manager.UpdateCurrentTransitionDuration(1f, kind);

        Assert.Equal(expectedDuration, blend.Duration, 5);
        Assert.Equal(expectedSpent, blend.TimeInBlend, 5);
    }

    [Fact]
    public void A_blend_length_that_is_not_a_number_is_refused()
    {
        Manager.Transition(_b, 2f);
        Host.Step();

        Manager.UpdateCurrentTransitionDuration(float.NaN);

        Assert.Equal(2f, Brain.ActiveBlend!.Duration);
        Assert.Contains(LogLines, line => line.Contains("Blend length not changed"));
    }

    [Fact]
    public void The_end_routine_runs_on_real_time_while_the_game_is_paused()
    {
        // The scale is zero before the transition starts, so an end routine on game time would
        // never reach its 0.5 s.
        World.Time.TimeScale = 0f;
        Manager.Transition(_b, 0.5f, _calls.Callback);

        Host.StepSeconds(0.6f);

        Assert.Equal(1, _calls.Count);
    }

    [Fact]
    public void Play_sets_the_brains_blend_and_swaps_the_priorities()
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        Manager.Transition(_b, 1.5f, curve);

        // Passing a curve selects the Custom style. No frame is stepped, so blend, priorities and
        // A's deactivation must all be done inside Transition.
        Assert.Equal(new CameraBlendDefinition(CameraBlendStyle.Custom, 1.5f, curve), Brain.defaultBlend);
        Assert.Equal((-1, 1), (_a.VirtualCamera!.priority, _b.VirtualCamera!.priority));
        Assert.False(_a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Create_takes_a_style_or_a_curve()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        var curved = Transition.Create(1.5f, curve);
        var plain = Transition.Create(1.5f);

        Assert.Equal((CameraBlendStyle.Custom, curve), (curved.Style, curved.Curve));
        Assert.Equal((CameraBlendStyle.EaseInOut, 1.5f), (plain.Style, plain.Duration));
    }
}
