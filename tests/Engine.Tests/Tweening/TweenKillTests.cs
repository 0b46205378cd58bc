/*
 * Covers the ways a tween ends early and what its callbacks may do. Each test steps a scene by
 * frames of 1/8 s, acts on a handle, then steps on to see that nothing more happens to the value
 * or the callback count. The pooling of tween states matters here: a handle may outlive its tween,
 * and must then do nothing.
 */
using System.Numerics;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenKillTests
{
    [Theory]
    [InlineData(false, false, 4f, 0)]
    [InlineData(true, false, 8f, 0)]
    [InlineData(true, true, 8f, 1)]
    public void Kill_stops_where_it_stands_or_jumps_to_the_end_with_or_without_its_callback(bool complete, bool withCallbacks, float x, int callbacks)
    {
        var scene = new TweenTestScene();
        int completed = 0;
        var tween = scene.MoveX(8f, 1f).OnComplete(() => completed++);
        // Four frames are half of the 1 s move, so x stands at 4. A plain kill leaves it there,
        // while completing sends it to 8.
        scene.Step(4);
        tween.Kill(complete, withCallbacks);
        Assert.False(tween.IsActive);
        scene.Step(8);
        Assert.Equal(x, scene.X, 4);
        Assert.Equal(callbacks, completed);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Complete_jumps_to_the_end_once_even_before_the_delay_is_over(bool withCallbacks, int callbacks)
    {
        var scene = new TweenTestScene();
        int completed = 0;
        var tween = scene.MoveX(8f, 1f).SetDelay(5f).OnComplete(() => completed++);
        scene.Step();
        tween.Complete(withCallbacks);
        // The first call has already ended the tween, so the second must neither move the value
        // nor call back again.
        tween.Complete(withCallbacks);
        // 60 frames are 7.5 s, past the 5 s delay and the 1 s move, so a tween that was still
        // alive would have shown itself.
        scene.Step(60);
        Assert.Equal(8f, scene.X);
        Assert.Equal(callbacks, completed);
    }

    [Fact]
    public void A_stale_handle_never_touches_the_tween_that_reuses_its_state()
    {
        var scene = new TweenTestScene();
        var first = scene.MoveX(8f, 0.25f);
        scene.Step(3);                                    // ends, its state goes back to the pool
        var second = scene.MoveX(0f, 1f);
        first.Kill();
        // Had any of these calls reached the second tween, it would wait 10 s, loop without end or
        // throw on completion, and the checks after the next eight steps would fail.
        first.SetDelay(10f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException());
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        scene.Step(8);
        Assert.Equal(0f, scene.X);
        Assert.False(second.IsActive);
        Assert.False(default(Tween).IsActive);
        // A handle that never had a tween must accept a kill without throwing.
        default(Tween).Kill();
    }

    private sealed class Counter { public int Count; }

    [Fact]
    public void A_callback_with_state_is_called_with_it_and_a_throwing_callback_is_logged_without_stopping_the_others()
    {
        var scene = new TweenTestScene();
        var errors = new List<LogEntry>();
        scene.World.Log.MessageLogged += e => { if (e.Level == LogLevel.Error) errors.Add(e); };
        var counter = new Counter();
        // Both tweens end in the same frame, with the throwing one made first, so an exception
        // that escaped could keep the counter at 0.
        scene.MoveX(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("broken callback"));
        scene.Tweens.DelayedCall(0.25f, static c => c.Count++, counter);
        scene.Step(2);
        Assert.Equal(1, counter.Count);
        Assert.Single(errors);
        Assert.Contains("broken callback", errors[0].Message + errors[0].StackTrace);
    }

    [Fact]
    public void A_callback_can_chain_a_new_tween_on_the_same_target()
    {
        var scene = new TweenTestScene();
        var transform = scene.Transform;
        // The callback runs within the second step, and the new tween is already found by
        // IsTweening right after it. Its own two frames then bring x from 4 back to 0.
        scene.MoveX(4f, 0.25f).OnComplete(static t => t.LocalMoveTo(Vector3.Zero, 0.25f).SetEase(Ease.Linear), transform);
        scene.Step(2);
        Assert.Equal(4f, scene.X);
        Assert.True(transform.IsTweening());
        scene.Step(2);
        Assert.Equal(0f, scene.X);
        Assert.False(transform.IsTweening());
    }
}
