/*
 * Runs the physics for a second or two and checks where bodies end up: a driven character against
 * a fixed or kinematic wall, and a crate in the way of a moving kinematic body. PhysicsFixture
 * supplies the floor, boxes and character. Positions are checked as ranges, since contacts leave
 * small gaps or overlaps.
 */
using System.Numerics;
using Vantric.Engine.Physics;
using static Vantric.Engine.Tests.Physics.PhysicsFixture;

namespace Vantric.Engine.Tests.Physics;

public class BlockingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_driven_character_is_stopped_by_a_wall_or_a_locked_door_and_slides_along_it(bool door)
    {
        var host = new HeadlessHost();
        Floor();
        var wall = Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        // The door is the same box with a kinematic body, so both rows expect the same result.
        if (door) wall.AddComponent<PhysicsBody>().IsKinematic = true;
        var character = Character(Vector3.Zero, new Vector3(5, 0, 5));

        host.StepSeconds(2);

        var p = character.Transform.Position;
        Assert.InRange(p.X, 1.9f, 2.55f);     // wall face at 2.5, capsule radius 0.5
        // At 5 units per second free movement would give 10 in 2 s; more than 4 shows that the
        // wall stops X without holding Z.
        Assert.True(p.Z > 4f, $"slid only to z={p.Z}");
        Assert.InRange(p.Y, -0.05f, 0.1f);
        Assert.Equal(new Vector3(3, 1.5f, 0), wall.Transform.Position); // never pushed
        Assert.Equal(Quaternion.Identity, character.Transform.Rotation);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_pushes_a_dynamic_one()
    {
        var host = new HeadlessHost();
        Floor();
        var pusher = Box("pusher", new Vector3(0, 0.5f, 0), Vector3.One);
        var pusherBody = pusher.AddComponent<PhysicsBody>();
        pusherBody.IsKinematic = true;
        pusherBody.Velocity = new Vector3(2, 0, 0);
        var crate = Box("crate", new Vector3(2, 0.5f, 0), Vector3.One);
        crate.AddComponent<PhysicsBody>();

        host.StepSeconds(1);

        Assert.InRange(pusher.Transform.Position.X, 1.95f, 2.05f);
        // The pusher's front face ends near 2 + 0.5 = 2.5, beyond the crate's starting centre at
        // 2, so the crate must have been moved.
        Assert.True(crate.Transform.Position.X > 2.4f);
    }
}
