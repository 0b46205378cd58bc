/*
 * Checks when DelayedCall runs its action: once, after its delay, on either scaled or real time,
 * and not at all once killed.
 */
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class DelayedCallTests
{
    /// <summary>
    /// Half a second is four steps of an eighth. Half speed doubles that to eight on the scaled
    /// clock, while the real-time clock still needs four even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(true, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 0f, 4)]
    public void A_delayed_call_runs_once_after_its_seconds_on_its_clock(bool realTime, float timeScale, int frames)
    {
        var scene = new TweenTestScene();
        scene.World.Time.TimeScale = timeScale;
        int calls = 0;
        var call = scene.Tweens.DelayedCall(0.5f, () => calls++, realTime);
        // Stops one frame short, so a call that comes early fails here.
        scene.Step(frames - 1);
        Assert.Equal(0, calls);
        Assert.True(call.IsActive);
        scene.Step();
        Assert.Equal(1, calls);
        scene.Step(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_scaled_delayed_call_waits_for_ever_while_time_is_stopped()
    {
        var scene = new TweenTestScene();
        scene.World.Time.TimeScale = 0f;
        int calls = 0;
        scene.Tweens.DelayedCall(0.1f, () => calls++);
        scene.Step(100);
        Assert.Equal(0, calls);
        scene.World.Time.TimeScale = 1f;
        // A single step of 0.125 seconds covers the delay of 0.1, as the stopped frames added
        // nothing.
        scene.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_zero_delay_runs_in_the_next_tween_update_and_a_killed_call_never_runs()
    {
        var scene = new TweenTestScene();
        int calls = 0;
        scene.Tweens.DelayedCall(0f, () => calls++);
        // Adds 100 so that a killed call that ran could not be mistaken for the other one.
        var killed = scene.Tweens.DelayedCall(0f, () => calls += 100);
        Assert.Equal(0, calls);
        killed.Kill();
        scene.Step();
        Assert.Equal(1, calls);
    }
}
