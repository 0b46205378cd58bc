/*
 * Checks that the runner keeps its order and its handles right while its set of tweens changes.
 * One test drops an ended tween from in front of others, the other adds many from inside a running
 * tween's own delegates.
 */
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenOrderTests
{
    [Fact]
    public void The_later_tween_on_a_value_wins_and_handles_follow_their_tweens_as_ended_ones_are_dropped()
    {
        var scene = new TweenTestScene();
        float x = 0f;
        var ending = scene.Tweens.Value(0f, 1f, 0.125f, static _ => { });
        var early = scene.Tweens.Value(0f, 100f, 1f, v => x = v).SetEase(Ease.Linear);
        var late = scene.Tweens.Value(0f, 8f, 1f, v => x = v).SetEase(Ease.Linear);
        // After 0.25 s the early tween writes 25 and the late one 2; x holds 2 because the late
        // one writes last. With it killed, the next frame leaves 37.5, three eighths of 100.
        scene.Step(2);
        Assert.False(ending.IsActive);
        Assert.Equal(2f, x);
        late.Kill();
        scene.Step();
        Assert.True(early.IsActive);
        Assert.False(late.IsActive);
        Assert.Equal(37.5f, x);
    }

    [Fact]
    public void A_getter_setter_or_callback_that_makes_many_tweens_does_not_disturb_the_tween_that_called_it()
    {
        var scene = new TweenTestScene();
        float x = 0f;
        int made = 0;
        // Adds 100 tweens at a time, so the runner's set grows in the middle of an update. They
        // wait 10 s and outlast the test, which is why the final count must equal the number made.
        void MakeMany() { for (int i = 0; i < 100; i++, made++) scene.Tweens.DelayedCall(10f, static () => { }); }
        int completed = 0;
        scene.Tweens.To(() => { MakeMany(); return 4f; }, v => { MakeMany(); x = v; }, 8f, 1f)
            .SetEase(Ease.Linear).OnComplete(() => { MakeMany(); completed++; });
        scene.Step(4);
        Assert.Equal(6f, x, 4);
        scene.Step(4);
        Assert.Equal(8f, x);
        Assert.Equal(1, completed);
        Assert.Equal(made, scene.Tweens.Count);
    }
}
