/*
 * Checks where looping tweens stand in the middle of a cycle and where they finish. Finite loops
 * are stepped to a point inside a cycle and then exactly to their end, while an endless one is
 * stepped far ahead and then asked to complete, which it cannot do.
 */
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenLoopTests
{
    // Frames of 1/8 s on a 0.5 s tween from 0 to 4: one frame is a quarter of a cycle.
    [Theory]
    [InlineData(LoopType.Restart, 2, 6, 2f, 4f)]
    [InlineData(LoopType.Yoyo, 2, 6, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7, 1f, 4f)]
    [InlineData(LoopType.Restart, 0, 1, 1f, 4f)]        // 0 counts as one cycle
    public void Loops_restart_or_swing_back_and_end_where_their_last_cycle_ends(LoopType type, int loops, int frames, float atFrames, float end)
    {
        var scene = new TweenTestScene();
        int completed = 0;
        var tween = scene.MoveX(4f, 0.5f).SetLoops(loops, type).OnComplete(() => completed++);
        // Three yoyo cycles after 7 frames: four went up to 4, three came back by 1 each, so x is
        // 1. The third cycle runs forwards again and ends on 4.
        scene.Step(frames);
        Assert.Equal(atFrames, scene.X, 4);
        scene.Step(4 * Math.Max(1, loops) - frames);
        Assert.Equal(end, scene.X, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_never_completes_and_a_kill_leaves_it_where_it_is()
    {
        var scene = new TweenTestScene();
        int completed = 0;
        var tween = scene.MoveX(4f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // 165 frames are 41 whole cycles and one frame of the next. That one has the odd index 41
        // and runs from 4 to 0, so x is 3.
        scene.Step(4 * 41 + 1);
        Assert.Equal(3f, scene.X, 3);                       // on its way back in an odd cycle
        tween.Complete();
        Assert.True(tween.IsActive);
        Assert.Equal(0, scene.Tweens.Complete(scene.Transform));
        scene.Step();
        Assert.Equal(2f, scene.X, 3);
        // With no last cycle there is no end to jump to, so even a completing kill leaves x at 2
        // and calls nothing back.
        scene.Tweens.Kill(scene.Transform, complete: true, withCallbacks: true);
        Assert.False(tween.IsActive);
        Assert.Equal(2f, scene.X, 3);
        Assert.Equal(0, completed);
    }
}
