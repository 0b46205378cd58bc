/*
 * Checks SizeAnimation, which changes an object's scale along curves over time. Pulse makes a
 * component with a start size of (2, 3, 4) and one curve for the three axes, but does not start
 * it. A test sets what else it needs, calls Play, steps the host and then reads the scale, the
 * timer or the number of onAnimationEnd calls. The start size matters throughout, as the modes
 * build on it and both the end of a cycle and Stop go back to it.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

public class SizeAnimationTests : HostedTest
{
    /// <summary>
    /// The start size differs on each axis, so a mixed-up axis would show in the result.
    /// </summary>
    private SizeAnimation Pulse(SizeAnimationPreset.Mode mode, AnimationCurve curve, float duration = 1f, bool loop = false)
    {
        var sceneObject = new SceneObject("widget");
        sceneObject.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        var pulse = sceneObject.AddComponent<SizeAnimation>();
        pulse.curve = new SizeAnimation.Curve { x = curve, y = curve, z = curve };
        pulse.mode = mode;
        pulse.duration = duration;
        pulse.loop = loop;
        return pulse;
    }

    /// <summary>
    /// Intensity multiplies the curve first: applied, 0.5 x 2 = 1 on each axis. Multiplied, 0.5 x 1
    /// turns (2, 3, 4) into (1, 1.5, 2).
    /// </summary>
    [Theory]
    // A flat zero curve added to the start size leaves it alone, whatever the intensity.
    [InlineData(SizeAnimationPreset.Mode.ADD, 0f, 5f, 2f, 3f, 4f)]
    // Applied, the curve is the scale.
    [InlineData(SizeAnimationPreset.Mode.APPLY, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(SizeAnimationPreset.Mode.APPLY, 0.5f, 2f, 1f, 1f, 1f)]
    // Multiplied, it scales the start size.
    [InlineData(SizeAnimationPreset.Mode.MULTIPLY, 0.5f, 1f, 1f, 1.5f, 2f)]
    public void The_mode_combines_the_curve_with_the_start_size(SizeAnimationPreset.Mode mode, float flat, float intensity, float x, float y, float z)
    {
        var pulse = Pulse(mode, AnimationCurve.Constant(0f, 1f, flat));
        pulse.intensity = intensity;
        pulse.Play(true);

        Host.Step(10);

        Assert.Equal(new Vector3(x, y, z), pulse.Transform.LocalScale);
    }

    [Fact]
    public void A_cycle_of_two_seconds_at_double_speed_ends_after_one_second_and_restores_the_size_once()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Linear(0f, 0f, 1f, 1f), duration: 2f);
        pulse.speed = 2f;
        int ends = 0;
        pulse.onAnimationEnd += () => ends++;
        pulse.Play(true);

        // At speed 2 the cycle of 2 s takes 1 s. It still runs after 59 frames, with X near its
        // peak of 2 + 1 = 3, and is over by frame 62.
        Host.Step(59);
        Assert.True(pulse.IsPlaying());
        Assert.True(pulse.Transform.LocalScale.X > 2.9f);
        Host.Step(3);

        Assert.False(pulse.IsPlaying());
        Assert.Equal(1, ends);
        // The scale goes back to the start size instead of staying at the curve's last value.
        Assert.Equal(new Vector3(2f, 3f, 4f), pulse.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_pulse_starts_again_and_raises_its_end_every_cycle()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Linear(0f, 0f, 1f, 1f), duration: 0.5f, loop: true);
        int ends = 0;
        pulse.onAnimationEnd += () => ends++;
        pulse.Play(true);

        // 1.6 s hold three whole cycles of 0.5 s and a part of the fourth, so the end is raised
        // three times and the pulse still plays.
        Host.StepSeconds(1.6f);

        Assert.True(pulse.IsPlaying());
        Assert.Equal(3, ends);
    }

    [Fact]
    public void Play_true_restarts_the_cycle_and_play_false_goes_on()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        pulse.Play(true);
        Host.Step(30);
        float halfway = pulse.timer;

        // False keeps the timer where it is, while true sets it to 0 at once, without waiting for
        // a frame.
        pulse.Play(false);
        Assert.Equal(halfway, pulse.timer);
        pulse.Play(true);
        Assert.Equal(0f, pulse.timer);
    }

    [Fact]
    public void The_animation_does_not_advance_while_game_time_is_stopped()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // The timer runs on game time, so with a scale of 0 it stays at 0 however many frames
        // pass.
        World.Time.TimeScale = 0f;
        pulse.Play(true);

        Host.Step(30);

        Assert.Equal(0f, pulse.timer);
    }

    [Fact]
    public void A_preset_by_name_is_loaded_and_an_unknown_name_is_logged()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Constant(0f, 1f, 0f));
        // No presets are set yet, so the name is not found: the call logs a message and does not
        // start the animation.
        pulse.Play("pop");
        Assert.Contains("No SizeAnimationPreset with name pop found in component.", LogLines);
        Assert.False(pulse.IsPlaying());

        // Playing the preset copies its values over the component's own, here 1 s and ADD, and
        // starts the animation.
        pulse.presets = [new SizeAnimationPreset { Name = "pop", duration = 0.25f, mode = SizeAnimationPreset.Mode.APPLY }];
        pulse.Play("pop");
        Assert.Equal(0.25f, pulse.duration);
        Assert.Equal(SizeAnimationPreset.Mode.APPLY, pulse.mode);
        Assert.True(pulse.IsPlaying());
    }

    [Fact]
    public void Stop_restores_the_start_size_and_pause_keeps_the_current_one()
    {
        var pulse = Pulse(SizeAnimationPreset.Mode.ADD, AnimationCurve.Constant(0f, 1f, 1f));
        pulse.Play(true);
        Host.Step(5);
        pulse.Pause();
        // The constant 1 added to (2, 3, 4) gives (3, 4, 5), and pausing leaves that scale in
        // place.
        Assert.Equal(new Vector3(3f, 4f, 5f), pulse.Transform.LocalScale);

        // Stop still knows the start size after a pause, so it does not take the paused scale for
        // it.
        pulse.Stop();
        Assert.Equal(new Vector3(2f, 3f, 4f), pulse.Transform.LocalScale);
        Assert.False(pulse.IsPlaying());
    }
}
