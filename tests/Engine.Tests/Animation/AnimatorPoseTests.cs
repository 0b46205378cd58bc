/*
 * Builds small characters with CharacterFixture, steps a headless world and measures how far the
 * animated parts have moved or turned. Snapshot and Difference compare whole poses, while
 * AngleBetween and Wrap turn single rotations into degrees that can be checked. The tests cover
 * the procedural clips, layer weights, cross-fades and the allocations of a steady frame. Poses
 * are written as the world steps, so a test must step after changing a parameter or weight and
 * before reading a bone.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine.Animation;

namespace Vantric.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Abs is needed because q and -q are the same rotation, and the clamp keeps a dot product
    /// rounded just above 1 from making Acos return NaN. A dot of 0.7071 gives 2 × 45° = 90°.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private static AnimatorController OneState(ClipKind kind, bool loop, float length = 1f)
    {
        var c = new AnimatorController();
        c.AddLayer("Base").AddState(kind.ToString(), length, loop, new ProceduralClip(kind));
        return c;
    }

    /// <summary>
    /// Entries follow the order of PartNames, so poses of two animators can be compared index by
    /// index. Local values keep a moving parent from counting as movement of its children.
    /// </summary>
    private static (Vector3, Quaternion)[] Snapshot(Animator animator)
    {
        var pose = new (Vector3, Quaternion)[CharacterFixture.PartNames.Length];
        for (int i = 0; i < pose.Length; i++)
        {
            var bone = CharacterFixture.Bone(animator, CharacterFixture.PartNames[i]);
            pose[i] = (bone.LocalPosition, bone.LocalRotation);
        }
        return pose;
    }

    /// <summary>
    /// Returns the largest change of any part on one mixed scale: hundredths of a unit for
    /// position, degrees for rotation. A shift of 0.03 units and a turn of 3° both count as 3. Both
    /// arrays must have the same length.
    /// </summary>
    private static float Difference((Vector3, Quaternion)[] a, (Vector3, Quaternion)[] b)
    {
        float most = 0f;
        for (int i = 0; i < a.Length; i++)
            most = MathF.Max(most, MathF.Max(Vector3.Distance(a[i].Item1, b[i].Item1) * 100f, AngleBetween(a[i].Item2, b[i].Item2)));
        return most;
    }

    [Theory]
    [InlineData(ClipKind.IdleBreathing)]
    [InlineData(ClipKind.Walk)]
    [InlineData(ClipKind.Run)]
    [InlineData(ClipKind.Chomp)]
    [InlineData(ClipKind.Roar)]
    [InlineData(ClipKind.Hit)]
    [InlineData(ClipKind.Death)]
    [InlineData(ClipKind.Fly)]
    [InlineData(ClipKind.Bounce)]
    public void Every_clip_kind_visibly_moves_the_parts_and_disabling_restores_the_rest_pose(ClipKind kind)
    {
        var animator = CharacterFixture.Build(OneState(kind, loop: true));
        // Taken before the first step, so this is the pose the parts were built in.
        var rest = Snapshot(animator);
        _host.StepSeconds(0.3f);
        Assert.True(Difference(rest, Snapshot(animator)) > 3f, $"{kind} should move a part by degrees or centimetres");
        // No step follows, so disabling must put the rest pose back at once.
        animator.Enabled = false;
        Assert.True(Difference(rest, Snapshot(animator)) < 1e-3f);
    }

    [Fact]
    public void Animators_of_the_same_rig_keep_their_own_poses()
    {
        var alone = CharacterFixture.Build(OneState(ClipKind.Walk, loop: true));
        _host.StepSeconds(0.3f);
        // Captured before the second host exists, as the reference for a walker that had no other
        // animator beside it.
        var expected = Snapshot(alone);

        var other = new HeadlessHost();   // a world of its own on this thread: the rigs share their working poses
        var walker = CharacterFixture.Build(OneState(ClipKind.Walk, loop: true));
        var roarer = CharacterFixture.Build(OneState(ClipKind.Roar, loop: true));
        other.StepSeconds(0.3f);
        Assert.True(Difference(expected, Snapshot(walker)) < 1e-3f);
        Assert.True(Difference(expected, Snapshot(roarer)) > 3f);
    }

    [Fact]
    public void Walk_swings_the_legs_in_opposition()
    {
        var animator = CharacterFixture.Build(OneState(ClipKind.Walk, loop: true));
        _host.StepSeconds(0.25f); // a quarter cycle: the widest stride
        var left = Euler.FromQuaternion(CharacterFixture.Bone(animator, "LegL").LocalRotation).X;
        var right = Euler.FromQuaternion(CharacterFixture.Bone(animator, "LegR").LocalRotation).X;
        Assert.True(MathF.Abs(left) > 20f);
        // Opposite swings cancel once wrapped: 30 and 330 become 30 and -30, which sum to 0.
        Assert.True(MathF.Abs(Wrap(left) + Wrap(right)) < 1f, $"legs at {left} and {right}");
    }

    [Fact]
    public void Death_falls_over_sinks_and_holds_its_last_pose()
    {
        var animator = CharacterFixture.Build(OneState(ClipKind.Death, loop: false));
        var body = CharacterFixture.Bone(animator, "Body");
        var restHeight = body.LocalPosition.Y;
        // Half a second past the end of the one-second clip, so the pose read next is the held
        // one; the later step of a second must leave it exactly equal.
        _host.StepSeconds(1.5f);
        var end = (body.LocalPosition, body.LocalRotation);
        Assert.Equal(90f, AngleBetween(Quaternion.Identity, body.LocalRotation), 1f);
        Assert.Equal(restHeight - 0.6f, body.LocalPosition.Y, 0.01f);
        _host.StepSeconds(1f);
        Assert.Equal(end, (body.LocalPosition, body.LocalRotation));
    }

    [Fact]
    public void An_override_layer_moves_only_its_own_parts_and_only_by_its_weight()
    {
        var animator = CharacterFixture.Build(CharacterFixture.Controller());
        var jaw = CharacterFixture.Bone(animator, "Jaw");
        var legL = CharacterFixture.Bone(animator, "LegL");
        animator.SetFloat("Speed", 1f);
        _host.Step();
        animator.Play("Attack", 1, 0.5f);          // jaw wide open at mid-chomp
        // With the clock stopped, later differences in the pose can come only from the layer
        // weight. That is also why the leg rotation can be compared exactly further down.
        animator.speed = 0f;                       // freeze the moment
        _host.Step();
        // The upper layer still has weight 0, so this is the jaw angle of the base layer alone.
        float ownJaw = AngleBetween(Quaternion.Identity, jaw.LocalRotation);
        var legPose = legL.LocalRotation;

        animator.SetLayerWeight(1, 1f);
        _host.Step();
        float fullJaw = AngleBetween(Quaternion.Identity, jaw.LocalRotation);
        Assert.True(fullJaw > ownJaw + 20f, $"jaw {ownJaw} → {fullJaw}");
        Assert.Equal(legPose, legL.LocalRotation);  // the walk keeps the legs

        animator.SetLayerWeight(1, 0.5f);
        _host.Step();
        // Half weight lands midway between the two angles, which holds as long as both turn the
        // jaw about the same axis.
        Assert.Equal((ownJaw + fullJaw) / 2f, AngleBetween(Quaternion.Identity, jaw.LocalRotation), 1f);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_over_its_duration()
    {
        var c = new AnimatorController().AddBool("Go");
        var layer = c.AddLayer("Base");
        layer.AddState("Still", 1f, loop: true).AddTransition("Dead").When("Go", AnimatorConditionMode.If).WithDuration(0.5f);
        // At 0.01 s the clip reaches its final 90° pose almost at once, so the angle during the
        // fade shows the blend alone: 0.25 s of 0.5 s gives about 45°.
        layer.AddState("Dead", 0.01f, loop: false, new ProceduralClip(ClipKind.Death));
        var animator = CharacterFixture.Build(c);
        var body = CharacterFixture.Bone(animator, "Body");
        // One step with Go still false lets the animator settle in Still, so there is an old pose
        // to fade from.
        _host.Step();
        animator.SetBool("Go", true);
        _host.StepSeconds(0.25f);
        Assert.True(animator.IsInTransition(0));
        // The target already counts as the current state while the fade is running.
        Assert.Equal("Dead", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(45f, AngleBetween(Quaternion.Identity, body.LocalRotation), 5f);
        _host.StepSeconds(0.3f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(90f, AngleBetween(Quaternion.Identity, body.LocalRotation), 1f);
    }

    [Fact]
    public void A_steady_animated_frame_allocates_nothing()
    {
        var animator = CharacterFixture.Build(CharacterFixture.Controller());
        animator.SetLayerWeight(1, 1f);
        animator.SetFloat("Speed", 1f);
        // Warm-up frames, so that one-time allocations are over before measuring.
        _host.Step(10);
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                // 40 frames are about 0.67 s and an attack lasts 0.5 s, so the layer is back in
                // Empty for the next trigger and the measured run includes transitions.
                if (i % 40 == 0) animator.SetTrigger("Attack");
                animator.Advance(1f / 60f);
            }
        }));
    }

    /// <summary>
    /// Maps an angle above 180° to its negative equal, such as 330 to -30; others pass unchanged.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
