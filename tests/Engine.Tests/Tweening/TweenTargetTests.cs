/*
 * Checks how tweens are tied to a target: finding and ending them by it, dropping them when it is
 * destroyed, and waiting for them in a routine. A target may be a transform, a component or a
 * plain object.
 */
using System.Collections;
using System.Numerics;
using Vantric.Engine.Routines;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenTargetTests
{
    [Fact]
    public void Queries_by_target_see_only_that_targets_tweens()
    {
        var scene = new TweenTestScene();
        var other = scene.NewTransform("other");
        float value = 0f;
        var label = new object();
        scene.MoveX(8f, 1f);
        scene.Transform.ScaleTo(2f, 1f);
        other.MoveTo(Vector3.One, 1f);
        scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(label);
        Assert.True(scene.Tweens.IsTweening(label));
        // Counts the move and the scale but not the tween on the other object. Both jump to their
        // ends, as complete is set.
        Assert.Equal(2, scene.Transform.KillTweens(complete: true));
        Assert.Equal(8f, scene.X);
        Assert.Equal(new Vector3(2f), scene.Transform.LocalScale);
        Assert.False(scene.Transform.IsTweening());
        Assert.True(other.IsTweening());
        Assert.Equal(1, scene.Tweens.Complete(label));
        Assert.Equal(1f, value);
        Assert.Equal(1, scene.Tweens.Count);
    }

    /// <summary>
    /// Empty, as the test needs only a component that can be a target and be destroyed.
    /// </summary>
    private sealed class Holder : Behaviour { }

    [Fact]
    public void Tweens_end_without_callbacks_when_their_transform_or_target_component_is_destroyed()
    {
        var scene = new TweenTestScene();
        var child = new SceneObject("child", scene.Transform).Transform;
        var holder = scene.NewTransform("holder").SceneObject.AddComponent<Holder>();
        float value = 0f;
        int completed = 0;
        // The child is never destroyed by name. It goes with its parent, the scene's own object,
        // and its tween has to go too.
        child.MoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        var byTarget = scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(holder).OnComplete(() => completed++);
        scene.Step(2);
        scene.Transform.SceneObject.Destroy();
        holder.SceneObject.Destroy();
        scene.Step();
        // Read one step after the destruction, so the frame in which the runner drops the tweens
        // is not judged. Ten more frames would carry a living tween past its 1 s end and raise the
        // callback count.
        float frozen = value;
        scene.Step(10);
        Assert.Equal(0, completed);
        Assert.Equal(frozen, value);
        Assert.False(byTarget.IsActive);
        Assert.Equal(0, scene.Tweens.Count);
    }

    /// <summary>
    /// Moves one unit along x per leg and notes the frame in which its routine sees the leg's tween
    /// gone. The routine looks once a frame, since it yields between checks.
    /// </summary>
    private sealed class Patroller : Behaviour
    {
        public readonly List<int> Legs = new();
        public void Begin() => StartRoutine(Patrol());
        private IEnumerator Patrol()
        {
            for (int leg = 0; leg < 2; leg++)
            {
                Transform.MoveTo(new Vector3(leg + 1, 0, 0), 0.5f).SetEase(Ease.Linear);
                while (Transform.IsTweening()) yield return null;
                Legs.Add(Time.FrameCount);
            }
        }
    }

    [Fact]
    public void A_routine_waiting_while_its_transform_tweens_resumes_on_the_frame_after_the_tween_ends()
    {
        var scene = new TweenTestScene();
        var patroller = scene.Transform.SceneObject.AddComponent<Patroller>();
        patroller.Begin();
        scene.Step(10);
        // The first leg's four frames end in frame 4 and the routine notices in frame 5, where it
        // starts the second leg. That one ends in frame 9 and is noticed in frame 10.
        Assert.Equal([5, 10], patroller.Legs);
        Assert.Equal(2f, scene.X);
    }
}
