/*
 * Runs each special kind of virtual camera in a headless world and checks which child it shows and
 * where the rendering camera ends up. Groups are built by parenting shots to them, and the brain
 * then treats the group as one camera. Expected positions follow from the offsets, weights and
 * times set in each test. Where the choice of child is tested, the group's blend is usually a cut,
 * so the result shows at once.
 */
using System.Numerics;
using Vantric.Engine.Animation;
using Vantric.Engine.Cameras;
using Vantric.Engine.Physics;

namespace Vantric.Engine.Tests.Cameras;

public class CameraKindsTests : CameraFixture
{
    [Fact]
    public void A_plain_camera_snaps_onto_its_target_when_it_goes_live_then_damps_after_it()
    {
        var target = new SceneObject("Target").Transform;
        var shot = Shot("Shot", Vector3.Zero);
        (shot.follow, shot.lookAt, shot.followOffset, shot.positionDamping) = (target, target, new Vector3(0, 0, -5), 0.5f);
        Host.Step();
        // The damping of 0.5 has no effect on the first live frame: the camera is at target plus
        // offset straight away.
        Near(new Vector3(0, 0, -5), Camera.Transform.Position);

        target.Position = new Vector3(10, 0, 0);
        Host.Step();
        var position = Camera.Transform.Position;
        Assert.InRange(position.X, 0.1f, 1f);   // about 3 % of the way in a 60th of a second
        // A dot product above 0.999 means less than about 2.6 degrees off the target.
        Assert.True(Vector3.Dot(Camera.Transform.Forward, Vector3.Normalize(target.Position - position)) > 0.999f, "it looks at the target");
    }

    [Fact]
    public void A_blend_list_shows_its_cameras_in_turn_and_starts_over_when_it_loops()
    {
        var list = Group<BlendListCamera>("List");
        var a = Shot("A", new Vector3(0, 0, 0), parent: list.Transform);
        var b = Shot("B", new Vector3(10, 0, 0), parent: list.Transform);
        list.instructions.Add(new(a, 1f, default));
        list.instructions.Add(new(b, 1f, new CameraBlendDefinition(CameraBlendStyle.Linear, 0.5f)));
        list.loop = true;
        Host.Step();
        Assert.Equal(new VirtualCameraBase[] { a, b }, list.Children);
        // Children of a group are not in the world's list, so the brain cannot pick one of them
        // directly.
        Assert.DoesNotContain(Host.World.VirtualCameras.All, c => c != list);

        // A is shown for 1 s, then the blend of 0.5 s to B begins. At 1.25 s it is half way, near
        // x = 5.
        Host.StepSeconds(1.25f);
        Assert.Equal(1, list.CurrentInstruction);
        Near(new Vector3(5, 0, 0), Camera.Transform.Position, 1f);
        // At 1.75 s the blend, which ended at 1.5 s, is over.
        Host.StepSeconds(0.5f);
        Near(b.Transform.Position, Camera.Transform.Position);
        // At 2.25 s the list has started over: B's second includes its blend, so it ran out at 2
        // s. Were the blend not counted, B would last until 2.5 s.
        Host.StepSeconds(0.5f);
        Assert.Equal(0, list.CurrentInstruction);
        Near(a.Transform.Position, Camera.Transform.Position);   // the first instruction's blend is a cut
    }

    [Fact]
    public void A_clear_shot_leaves_a_blocked_child_for_one_that_sees_the_target()
    {
        var target = new SceneObject("Target").Transform;
        // The target has a collider of its own, which must not count as blocking the view of it.
        target.SceneObject.AddComponent<SphereCollider>();
        var shots = Group<ClearShotCamera>("Clear Shot");
        shots.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        var front = Shot("Front", new Vector3(0, 0, -10), parent: shots.Transform);
        var side = Shot("Side", new Vector3(10, 0, 0), parent: shots.Transform);
        front.lookAt = side.lookAt = target;
        Host.Step();
        Assert.Same(front, shots.LiveChild);   // both see: the first stays

        var wall = new SceneObject("Wall");
        // The wall lies between Front at z = -10 and the target at the origin. It reaches only 2
        // units to either side and stays clear of Side's line along the x axis.
        wall.Transform.Position = new Vector3(0, 0, -5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        Host.Step(2);
        Assert.False(shots.HasClearSight(front));
        Assert.Same(side, shots.LiveChild);

        // With the wall gone both children see the target again, and a tie does not justify a
        // switch.
        wall.Destroy();
        Host.Step(2);
        Assert.Same(side, shots.LiveChild);   // no better now, so no switch back
    }

    [Fact]
    public void A_clear_shot_with_every_child_blocked_or_clear_takes_the_higher_priority()
    {
        // Neither child has a target to look at, so sight cannot tell them apart and priority
        // decides.
        var shots = Group<ClearShotCamera>("Clear Shot");
        Shot("Low", Vector3.Zero, parent: shots.Transform);
        var high = Shot("High", Vector3.One, priority: 4, parent: shots.Transform);
        Host.Step();
        Assert.Same(high, shots.LiveChild);
    }

    [Fact]
    public void A_free_look_orbits_its_target_and_turns_with_a_drag()
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(2, 0, 2);
        var orbit = new SceneObject("Orbit").AddComponent<FreeLookCamera>();
        (orbit.follow, orbit.radius, orbit.pitch, orbit.yaw, orbit.targetHeight) = (target, 5f, 0f, 0f, 0f);
        Host.Step();
        // With yaw and pitch at 0 the camera stands 5 units behind the target along z: 2 - 5 = -3.
        Near(new Vector3(2, 0, -3), Camera.Transform.Position);

        // Press, move and release each get a frame of their own, so that the move is seen as a
        // drag with the pointer held down.
        Host.Input.PressPointer(new Vector2(100, 100));
        Host.Step();
        Host.Input.MovePointer(new Vector2(400, 100));   // 300 px at 0.3 degrees a pixel
        Host.Step();
        Host.Input.ReleasePointer();
        Host.Step();

        Assert.Equal(90f, orbit.yaw, 1);
        // At a yaw of 90 degrees the camera looks along +x, so it stands at x = 2 - 5 = -3, level
        // with the target in z.
        Near(new Vector3(-3, 0, 2), Camera.Transform.Position, 0.05f);

        orbit.pitch = 30f;
        Host.Step();
        // The height is 5 * sin 30 = 2.5, and the forward vector's y is then about -0.5.
        Assert.Equal(2.5f, Camera.Transform.Position.Y, 3);   // a positive pitch looks down from above
        Assert.True(Camera.Transform.Forward.Y < -0.45f);
    }

    [Fact]
    public void A_mixing_camera_averages_its_children_by_weight()
    {
        var mix = Group<MixingCamera>("Mix");
        Shot("A", new Vector3(0, 0, 0), parent: mix.Transform, fieldOfView: 40f);
        var b = Shot("B", new Vector3(8, 0, 0), parent: mix.Transform, fieldOfView: 80f);
        // Weights count relative to their sum: 1 and 3 become 0.25 and 0.75. That gives x = 0.75 *
        // 8 = 6 and a field of view of 10 + 60 = 70. The heavier child is reported as live.
        mix.SetWeight(0, 1f);
        mix.SetWeight(1, 3f);
        Host.Step();

        Near(new Vector3(6, 0, 0), Camera.Transform.Position);
        Assert.Equal(70f, Camera.fieldOfView, 3);
        Assert.Same(b, mix.LiveChild);
    }

    [Fact]
    public void A_mixing_cameras_weights_stay_with_their_children_when_one_is_switched_off()
    {
        var mix = Group<MixingCamera>("Mix");
        var a = Shot("A", new Vector3(0, 0, 0), parent: mix.Transform);
        var b = Shot("B", new Vector3(8, 0, 0), parent: mix.Transform);
        // C is given no weight, so it shows whether weights slip. If they moved up one place when
        // A goes off, B and C would share them and the view would be at x = 14 instead of 8.
        Shot("C", new Vector3(20, 0, 0), parent: mix.Transform);
        mix.SetWeight(0, 1f);
        mix.SetWeight(1, 1f);
        Host.Step();

        a.Enabled = false;
        Host.Step();

        Near(new Vector3(8, 0, 0), Camera.Transform.Position);
        Assert.Same(b, mix.LiveChild);
    }

    [Fact]
    public void A_state_driven_camera_follows_the_animator_and_keeps_its_child_for_an_unlisted_state()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", 1f, true);
        layer.AddState("Run", 1f, true);
        // No instruction names this state, which the last part of the test relies on.
        layer.AddState("Jump", 1f, false);
        var animator = new SceneObject("Hero").AddComponent<Animator>();
        animator.controller = controller;

        var states = Group<StateDrivenCamera>("States");
        states.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        var idle = Shot("Idle Shot", Vector3.Zero, parent: states.Transform);
        var run = Shot("Run Shot", new Vector3(5, 0, 0), parent: states.Transform);
        states.animatedTarget = animator;
        states.instructions.Add(new("Idle", idle));
        states.instructions.Add(new("Run", run));
        Host.Step();
        Assert.Same(idle, states.LiveChild);

        animator.Play("Run");
        Host.Step();
        Assert.Same(run, states.LiveChild);
        Near(run.Transform.Position, Camera.Transform.Position);

        animator.Play("Jump");
        // Several frames, so that a delayed switch away from the run shot would show as well.
        Host.Step(3);
        Assert.Same(run, states.LiveChild);
    }
}
