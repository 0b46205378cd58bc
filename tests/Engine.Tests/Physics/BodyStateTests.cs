/*
 * Runs small headless scenes and checks how physics bodies and colliders respond when their state
 * changes while the world is running: gravity, kinematic mode, activation, enabling, destruction,
 * teleports and scale. The tests create a HeadlessHost, then the scene objects, change one thing,
 * step the host and compare positions or raycasts. Blocking is measured through the fixture's
 * character, a capsule of radius 0.5 whose velocity is rewritten on each physics step, so it stops
 * 0.5 short of a blocking face. The expected ranges follow from that radius, the wall sizes and
 * speed multiplied by time.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine.Physics;
using static Vantric.Engine.Tests.Physics.PhysicsFixture;

namespace Vantric.Engine.Tests.Physics;

public class BodyStateTests
{
    /// <summary>
    /// The host comes first because the SceneObject constructor is given no world. The box hangs at
    /// y = 10 with no floor under it, so a change in height can only come from gravity.
    /// </summary>
    private static (HeadlessHost host, PhysicsBody body) FloatingBox()
    {
        var host = new HeadlessHost();
        var o = Box("piece", new Vector3(0, 10, 0), Vector3.One);
        var body = o.AddComponent<PhysicsBody>();
        return (host, body);
    }

    [Fact]
    public void A_body_with_gravity_off_stays_put_even_asleep_and_falls_once_gravity_is_back()
    {
        var (host, body) = FloatingBox();
        body.UseGravity = false;
        host.StepSeconds(5);   // long enough to fall asleep
        Assert.Equal(10f, body.Position.Y, 3);

        body.UseGravity = true;
        host.StepSeconds(0.5f);
        // Dropping below 9 takes more than 1 unit in half a second. Free fall covers g * 0.5² / 2
        // = g / 8, so this holds for a gravity above roughly 8.
        Assert.True(body.Position.Y < 9f, $"y={body.Position.Y}");
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_falls_once_made_dynamic()
    {
        var (host, body) = FloatingBox();
        body.IsKinematic = true;
        host.StepSeconds(1);
        Assert.Equal(10f, body.Position.Y, 3);

        body.IsKinematic = false;
        // Mass is set after the switch to dynamic, so the test also covers changing it on a body
        // that has just stopped being kinematic.
        body.Mass = 3f;
        host.StepSeconds(0.5f);
        Assert.True(body.Position.Y < 9f);
        Assert.Equal(BodyKind.Dynamic, body.Kind);
    }

    [Fact]
    public void Deactivation_removes_the_colliders_and_reactivation_brings_them_back()
    {
        var host = new HeadlessHost();
        Floor();
        var wall = Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        var character = Character(Vector3.Zero, Vector3.Zero);
        var log = character.AddComponent<Recorder>();
        wall.SetActive(false);

        character.Velocity = new Vector3(5, 0, 0);
        // Without the wall the character covers 5 * 1.5 = 7.5 units, well past the wall's far face
        // at x = 3.5.
        host.StepSeconds(1.5f);
        Assert.True(character.Transform.Position.X > 5f);
        Assert.Empty(log.Contacts.FindAll(c => c.Other == wall));

        wall.SetActive(true);
        // Only the position is reset. The Driven component still holds a velocity of 5, so the
        // same run repeats with the wall back in place.
        character.Transform.Position = Vector3.Zero;
        host.StepSeconds(1.5f);
        // The wall's near face is at 3 - 0.5 = 2.5 and the capsule radius is 0.5, so the character
        // rests near x = 2.
        Assert.InRange(character.Transform.Position.X, 1.9f, 2.55f);
        Assert.Single(log.Contacts.FindAll(c => c.Other == wall));
    }

    [Fact]
    public void A_disabled_collider_and_a_destroyed_object_stop_blocking()
    {
        var host = new HeadlessHost();
        Floor();
        var wall = Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        var door = Box("door", new Vector3(6, 1.5f, 0), new Vector3(1, 3, 20));
        // The door has a kinematic body while the wall is a bare collider, so disabling and
        // destroying are tried on one kind each.
        door.AddComponent<PhysicsBody>().IsKinematic = true;
        var character = Character(Vector3.Zero, new Vector3(5, 0, 0));
        host.StepSeconds(1);
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        host.StepSeconds(1);
        // The wall held the character at x = 2. Once its collider is off, the next second would
        // reach 7, but the door's face at 5.5 stops it near 5.
        Assert.InRange(character.Transform.Position.X, 4.9f, 5.55f);
        door.Destroy();
        host.StepSeconds(1);
        Assert.True(character.Transform.Position.X > 7f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_the_simulation_moves_the_transform()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("level");
        parent.Transform.Position = new Vector3(100, 0, 0);
        var o = new SceneObject("enemy", parent.Transform);
        o.AddComponent<SphereCollider>();
        var body = o.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(1, 0, 0);
        host.StepSeconds(1);
        // The object starts at the parent's x = 100 and drifts at 1 unit per second, so the
        // simulated pose must come back as a world position and not as one relative to the parent.
        Assert.Equal(101f, o.Transform.Position.X, 1);

        o.Transform.Position = new Vector3(0, 5, 0);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        host.Step(2);   // at least one physics step
        // The velocity of 1 along x survives the teleport, so a small drift past 0 is allowed.
        Assert.InRange(o.Transform.Position.X, 0f, 0.1f);
        Assert.Equal(5f, o.Transform.Position.Y, 3);
        // The ray drops from y = 20 onto the new place, which shows that the collider moved along
        // with the transform.
        Assert.True(host.World.Physics.Raycast(new Vector3(0.03f, 20, 0), -Vector3.UnitY, 100, LayerMask.All, out var hit));
        Assert.Same(o, hit.SceneObject);
    }

    [Fact]
    public void Scaling_the_object_scales_its_collider()
    {
        var host = new HeadlessHost();
        var o = Box("grows", Vector3.Zero, Vector3.One);
        host.Step();
        // A box of width 1 reaches x = 0.5, so a ray at 0.9 misses. Scaled by 3 it reaches 1.5 and
        // the same ray hits.
        Assert.False(host.World.Physics.Raycast(new Vector3(0.9f, 10, 0), -Vector3.UnitY, 100, LayerMask.All, out _));
        o.Transform.LocalScale = new Vector3(3, 1, 1);
        host.Step();
        Assert.True(host.World.Physics.Raycast(new Vector3(0.9f, 10, 0), -Vector3.UnitY, 100, LayerMask.All, out _));
        o.Transform.LocalScale = Vector3.Zero;   // shrunk away, still no fault
        host.Step();
        Assert.False(host.World.Physics.Raycast(new Vector3(0.1f, 10, 0), -Vector3.UnitY, 100, LayerMask.All, out _));
    }

    [Fact]
    public void Two_identical_runs_give_identical_poses()
    {
        // The lists are compared element by element with exact float equality, so the slightest
        // drift between the two runs fails the test.
        Assert.Equal(Run(), Run());

        static List<Vector3> Run()
        {
            var host = new HeadlessHost();
            Floor();
            var poses = new List<Vector3>();
            var bodies = new List<PhysicsBody>();
            for (int i = 0; i < 12; i++)
            {
                // Offsets repeat every 3 crates in x and every 2 in z while the height keeps
                // rising. Crate 4 starts at (0.7, 5.4, 0), turned by 4 radians, so the pile
                // tumbles in an irregular way.
                var o = Box("crate" + i, new Vector3(i % 3 * 0.7f, 1 + i * 1.1f, i % 2 * 0.4f), Vector3.One);
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), i);
                bodies.Add(o.AddComponent<PhysicsBody>());
            }
            Character(new Vector3(-3, 0, 0), new Vector3(3, 0, 0.5f));
            host.StepSeconds(3);
            foreach (var body in bodies) poses.Add(body.Position);
            return poses;
        }
    }
    [Fact]
    public void A_body_s_collider_switched_off_and_on_again_blocks_at_its_new_size_and_allocates_nothing()
    {
        var host = new HeadlessHost();
        Floor();
        var wall = Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        wall.AddComponent<PhysicsBody>().IsKinematic = true;
        var collider = wall.GetComponent<BoxCollider>()!;
        var character = Character(Vector3.Zero, new Vector3(5, 0, 0));
        host.Step();

        Assert.Equal(0, Allocations.OfSteady(() => { collider.Enabled = false; collider.Enabled = true; }));
        collider.Enabled = false;
        collider.Size = new Vector3(3, 3, 20);   // while off: the shape it takes back must follow
        collider.Enabled = true;
        // One second at speed 5 is enough to reach the wall. Had the old size come back, the
        // character would stop near x = 2, outside the range checked below.
        host.StepSeconds(1);

        Assert.InRange(character.Transform.Position.X, 0.9f, 1.55f);   // stopped by the wider wall's face at x = 1.5
    }
}
