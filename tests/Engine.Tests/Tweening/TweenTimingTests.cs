/*
 * Checks when tweens start, how far they are at a given frame and where they end. Most tests start
 * a tween, step the scene by frames of 1/8 s and compare the value with one worked out by hand,
 * usually at half time, after four frames of a 1 s tween. Others cover the delay, the clock a
 * tween follows, the choice of ease and the kinds of value that can be moved.
 */
using System.Numerics;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_moves_by_its_ease_and_lands_exactly_on_its_end_when_its_duration_has_passed()
    {
        var scene = new TweenTestScene();
        int completed = 0;
        var tween = scene.MoveX(8f, 1f).OnComplete(() => completed++);
        scene.Step(4);
        Assert.Equal(4f, scene.X, 4);
        Assert.True(tween.IsPlaying);
        // Seven of eight frames have passed, so the callback must still be waiting. The eighth
        // lands on 8, compared without tolerance, and later frames must not call back again.
        scene.Step(3);
        Assert.Equal(0, completed);
        scene.Step();
        Assert.Equal(8f, scene.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        scene.Step(4);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]     // scaled time stopped: frozen
    [InlineData(true, 0f, 4f)]      // real time ignores the time scale
    [InlineData(false, 0.5f, 2f)]
    [InlineData(true, 0.5f, 4f)]
    public void Scaled_tweens_follow_the_time_scale_and_real_time_tweens_do_not(bool realTime, float timeScale, float expectedAfterHalfASecond)
    {
        var scene = new TweenTestScene();
        scene.World.Time.TimeScale = timeScale;
        scene.MoveX(8f, 1f).SetUpdate(realTime);
        // Half a second of real time carries x to 4. At a time scale of 0.5 a scaled tween has
        // seen only 0.25 s and stands at 2.
        scene.Step(4);
        Assert.Equal(expectedAfterHalfASecond, scene.X, 4);
    }

    [Fact]
    public void The_delay_holds_the_tween_and_its_start_value_is_read_when_the_delay_ends()
    {
        var scene = new TweenTestScene();
        var tween = scene.MoveX(10f, 1f).SetDelay(0.5f);
        scene.Step(2);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        // Moved while the delay still runs. Halfway from 2 to 10 is 6, as checked below; a start
        // read when the tween was made would give 5 there.
        scene.Transform.LocalPosition = new Vector3(2f, 0, 0);
        scene.Step(2);                          // the delay ends: starts from 2
        Assert.Equal(2f, scene.X, 4);
        scene.Step(4);
        Assert.Equal(6f, scene.X, 4);
        scene.Step(4);
        Assert.Equal(10f, scene.X);
    }

    [Fact]
    public void New_tweens_take_the_default_ease_which_can_be_changed()
    {
        var scene = new TweenTestScene();
        Assert.Equal(Ease.OutQuad, scene.Tweens.DefaultEase);
        scene.Transform.LocalMoveTo(new Vector3(4, 0, 0), 1f);
        // Changed after the first tween was made, which must keep OutQuad. At half time OutQuad
        // has covered 0.75 of the way, so 3 of 4, and InQuad 0.25, so 1.
        scene.Tweens.DefaultEase = Ease.InQuad;
        var other = scene.NewTransform("other");
        other.LocalMoveTo(new Vector3(4, 0, 0), 1f);
        scene.Step(4);
        Assert.Equal(3f, scene.X, 4);
        Assert.Equal(1f, other.LocalPosition.X, 4);
    }

    /// <summary>
    /// Starts a tween from inside a frame, as game code would, and keeps the handle and the clock's
    /// time for the test to compare.
    /// </summary>
    private sealed class Starter : Behaviour
    {
        public Tween Tween;
        public double StartedAt;
        protected override void OnFrame()
        {
            // Lets the tween be made once only, in the third frame.
            if (Time.FrameCount != 3) return;
            StartedAt = Time.TimeSinceStart;
            Tween = Transform.LocalMoveTo(Vector3.One, 0.5f);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_ends_when_its_clock_has_run_its_duration_from_that_frame()
    {
        var scene = new TweenTestScene();
        var starter = scene.Transform.SceneObject.AddComponent<Starter>();
        scene.Step(3);
        Assert.True(starter.Tween.IsActive);
        // Made in frame 3, the tween still runs after frame 6 and ends in frame 7. The frame it
        // was made in adds nothing to its elapsed time, so four further frames make up the 0.5 s.
        scene.Step(3);
        Assert.True(starter.Tween.IsActive);
        scene.Step();
        Assert.False(starter.Tween.IsActive);
        Assert.Equal(0.5, scene.World.Time.TimeSinceStart - starter.StartedAt, 6);
    }

    [Fact]
    public void Curves_ease_a_tween_and_may_overshoot()
    {
        var scene = new TweenTestScene();
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        scene.Transform.ScaleTo(Vector3.One, 1f).SetEase(curve);
        // Set after the tween was made but before the first step, so it is the start the tween
        // reads. From 0 to 1, the curve's 1.2 at half time gives a scale of 1.2, beyond the end
        // value.
        scene.Transform.LocalScale = Vector3.Zero;
        scene.Step(4);
        Assert.Equal(1.2f, scene.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void Transform_tweens_of_every_kind_reach_their_ends()
    {
        var scene = new TweenTestScene();
        var parent = scene.NewTransform("parent");
        // Moves the parent off the origin, so that world and local positions differ. The world
        // target (1, 2, 3) is (−9, 2, 3) for the child.
        parent.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("child", parent).Transform;
        var yaw90 = Euler.ToQuaternion(0, 90, 0);
        child.MoveTo(new Vector3(1, 2, 3), 0.5f);
        child.RotateTo(yaw90, 0.5f);
        child.ScaleTo(2f, 0.5f);
        scene.Transform.LocalRotateTo(Euler.ToQuaternion(30, 0, 0), 0.5f).SetEase(Ease.InOutSine);
        scene.Step(4);
        Assert.Equal(new Vector3(1, 2, 3), child.Position);
        Assert.Equal(new Vector3(-9, 2, 3), child.LocalPosition);
        // A dot product near 1 means the same rotation within rounding, without comparing the
        // components one by one.
        Assert.True(Quaternion.Dot(yaw90, child.Rotation) > 0.99999f);
        Assert.Equal(new Vector3(2f), child.LocalScale);
        Assert.Equal(30f, scene.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void A_look_at_tween_ends_facing_the_point()
    {
        var scene = new TweenTestScene();
        scene.Transform.Position = new Vector3(1, 0, 1);
        // The point lies straight along −Z from the object, a turn of 180 degrees. Both ways round
        // are equally long, and the range below accepts only the one through a yaw of 90.
        scene.Transform.LookAtTween(new Vector3(1, 0, -5), 0.5f).SetEase(Ease.Linear);
        scene.Step(2);
        Assert.InRange(scene.Transform.EulerAngles.Y, 80f, 100f);     // half way round from +Z to −Z
        scene.Step(2);
        Assert.Equal(-Vector3.UnitZ.Z, scene.Transform.Forward.Z, 4);
    }

    [Fact]
    public void Getter_and_setter_tweens_move_floats_vectors_colours_and_rotations()
    {
        var scene = new TweenTestScene();
        float f = 1f;
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = Vector3.Zero;
        Color c = Color.Black;
        Quaternion q = Quaternion.Identity;
        float fromValue = 0f;
        // The tweens with a getter take their start from it, while Value is given its start and
        // has only a setter. All are linear over 1 s, so after four frames each stands at the
        // middle: 1 to 3 gives 2, and 10 to 20 gives 15.
        var t = scene.Tweens;
        t.To(() => f, x => f = x, 3f, 1f).SetEase(Ease.Linear);
        t.To(() => v2, x => v2 = x, new Vector2(2, 4), 1f).SetEase(Ease.Linear);
        t.To(() => v3, x => v3 = x, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        t.To(() => c, x => c = x, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        t.To(() => q, x => q = x, Euler.ToQuaternion(0, 0, 90), 1f).SetEase(Ease.Linear);
        t.Value(10f, 20f, 1f, x => fromValue = x).SetEase(Ease.Linear);
        scene.Step(4);
        Assert.Equal(2f, f, 4);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        // Alpha is blended like the other channels: it falls from 1 to 0 while they rise from 0 to
        // 1, so all four meet at 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), c);
        Assert.Equal(45f, Euler.FromQuaternion(q).Z, 3);
        Assert.Equal(15f, fromValue, 4);
    }
}
