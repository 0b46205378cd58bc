/*
 * Guards the tween runner against garbage in two situations. The first test measures only the
 * updates of tweens that are already running; the second measures the whole life of tweens, from
 * creation to callback, on a runner that has reserved room for them. In both, scene objects and
 * first-time work are kept out of the measured part.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Updating_running_tweens_of_every_kind_allocates_nothing()
    {
        var scene = new TweenTestScene();
        float value = 0f;
        Func<float> get = () => value;
        Action<float> set = v => value = v;
        // Makes 250 tweens, five kinds for each of 50 objects. They last 100 s or loop endlessly,
        // so none ends while the updates are measured.
        for (int i = 0; i < 50; i++)
        {
            var t = scene.NewTransform("t" + i);
            t.MoveTo(Vector3.One, 100f).SetLoops(-1, LoopType.Yoyo);
            t.LocalRotateTo(Euler.ToQuaternion(0, 90, 0), 100f).SetEase(Ease.InOutBack);
            t.ShakeRotation(100f, Vector3.One, 10);
            scene.Tweens.To(get, set, 1f, 100f).SetEase(AnimationCurve.EaseInOut(0, 0, 1, 1));
            scene.Tweens.DelayedCall(100f, static () => { }, realTime: true);
        }
        // Takes the tweens past their first updates, so that work done once at a tween's start is
        // not counted.
        scene.Step(2);
        Assert.Equal(0, Allocations.OfSteady(() => { for (int i = 0; i < 20; i++) scene.Tweens.Update(); }));
    }

    [Fact]
    public void A_reserved_runner_makes_nothing_for_that_many_tweens_with_callbacks()
    {
        static void Play(TweenTestScene scene, Transform[] targets)
        {
            // Two tweens a pass make 400, the very number reserved below. The lambda is static and
            // captures nothing, so its delegate is made once and reused.
            for (int i = 0; i < 200; i++)
            {
                var t = targets[i % targets.Length];
                scene.Tweens.LookAt(t, Vector3.One, 0.5f).OnComplete(static () => { });
                t.ShakeRotation(0.5f, Vector3.One, 10);
            }
            // 60 frames are 7.5 s, far more than the 0.5 s of the tweens, so ending them and
            // calling their callbacks falls inside the measure too.
            scene.Step(60);
        }
        static Transform[] Targets(TweenTestScene scene) => Enumerable.Range(0, 8).Select(i => scene.NewTransform("t" + i)).ToArray();
        var warm = new TweenTestScene();
        Play(warm, Targets(warm));   // first-time paths of the runtime, outside the measure
        var reserved = new TweenTestScene();
        var targets = Targets(reserved);
        reserved.Tweens.Reserve(400);
        reserved.Step();

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(reserved, targets);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Throws<ArgumentOutOfRangeException>(() => reserved.Tweens.Reserve(-1));
    }
}
