/*
 * Checks which objects hear about triggers and contacts, how often, and with what data. Recorder
 * components from the fixture log each callback while a host steps the scene, and the tests then
 * count and inspect the entries. Delivery is expected once per begin, to both sides, and to the
 * body's object as well when the collider sits on a child. A separate class keeps a character
 * bouncing between two walls to check that contact delivery allocates nothing once warmed up.
 */
using System.Numerics;
using Vantric.Engine.Physics;
using Vantric.Engine.Tests.Core;
using static Vantric.Engine.Tests.Physics.PhysicsFixture;

namespace Vantric.Engine.Tests.Physics;

public class CallbackTests
{
    [Fact]
    public void Trigger_enter_fires_once_per_begin_on_both_objects_with_the_other_collider()
    {
        var host = new HeadlessHost();
        Floor();
        var character = Character(Vector3.Zero, new Vector3(4, 0, 0));
        var characterLog = character.AddComponent<Recorder>();
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(4, 1, 0);
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        zone.AddComponent<PhysicsBody>().IsKinematic = true;
        var zoneLog = zone.AddComponent<Recorder>();

        // At speed 4 the character ends near x = 6, beyond the zone's centre at x = 4.
        host.StepSeconds(1.5f);   // through the zone

        Assert.Single(characterLog.Triggers);
        Assert.Same(volume, characterLog.Triggers[0]);
        Assert.Single(zoneLog.Triggers);
        Assert.Same(character.GetComponent<CapsuleCollider>(), zoneLog.Triggers[0]);
        Assert.DoesNotContain(characterLog.Contacts, c => c.Other == zone);   // a trigger blocks nothing
        Assert.True(character.Transform.Position.X > 5f);

        character.Velocity = new Vector3(4, 0, 0);
        host.StepSeconds(2);
        character.Velocity = new Vector3(-4, 0, 0);
        // Two more seconds took the character to about x = 14, and 2.5 seconds at -4 bring it back
        // to about x = 4, the centre of the zone. That is the second begin.
        host.StepSeconds(2.5f);    // back into it
        Assert.Equal(2, characterLog.Triggers.Count);
        character.Velocity = Vector3.Zero;
        host.StepSeconds(4);       // resting inside, both bodies asleep
        Assert.Equal(2, characterLog.Triggers.Count);
        Assert.Equal(2, zoneLog.Triggers.Count);
    }

    [Fact]
    public void Contact_begin_fires_once_on_both_sides_with_the_objects_and_the_contact_points()
    {
        var host = new HeadlessHost();
        Floor();
        var wall = Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        var wallLog = wall.AddComponent<Recorder>();
        var character = Character(Vector3.Zero, new Vector3(5, 0, 0));
        var log = character.AddComponent<Recorder>();

        host.StepSeconds(2);   // hits and keeps pressing against the wall

        var hit = Assert.Single(log.Contacts, c => c.Other == wall);
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.OtherCollider);
        // The wall has a collider but no PhysicsBody, so there is no body to hand over.
        Assert.Null(hit.OtherBody);
        Assert.NotEqual(0, hit.Points.Length);
        // The wall's near face is at 3 - 0.5 = 2.5, and the contact points must lie on it.
        foreach (var point in hit.Points) Assert.InRange(point.X, 2.4f, 2.6f);
        // The normal points from the other object towards the receiver: -x for the character here,
        // +x for the wall below.
        Assert.True(hit.Normal.X < -0.9f, $"normal {hit.Normal}");
        // The character moves towards +x and the wall stands still, so from the character's side
        // the relative velocity is positive.
        Assert.True(hit.RelativeVelocity.X > 1f);

        var seen = Assert.Single(wallLog.Contacts, c => c.Other == character.SceneObject);
        Assert.Same(character.GetComponent<PhysicsBody>(), seen.OtherBody);
        Assert.True(seen.Normal.X > 0.9f);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_object()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("player");
        root.AddComponent<PhysicsBody>().UseGravity = false;
        var rootLog = root.AddComponent<Recorder>();
        var child = new SceneObject("mouth", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The child has a collider but no body of its own. The only body is on the root, which is
        // why both objects are expected to hear the event.
        child.AddComponent<SphereCollider>().IsTrigger = true;
        var childLog = child.AddComponent<Recorder>();
        var prey = Box("prey", new Vector3(0, 0, 1.2f), new Vector3(0.2f, 0.2f, 0.2f));

        host.Step(3);

        // Assert.Single returns the only element, so this checks both the count and the identity
        // of the collider.
        Assert.Same(prey.GetComponent<BoxCollider>(), Assert.Single(childLog.Triggers));
        Assert.Same(prey.GetComponent<BoxCollider>(), Assert.Single(rootLog.Triggers));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_side_still_hears()
    {
        var host = new HeadlessHost();
        var zone = Box("zone", Vector3.Zero, Vector3.One);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.AddComponent<Thrower>();
        // The boxes overlap from x = 0 to 0.5 from the start, so the trigger begins without any
        // movement.
        var mover = Box("mover", new Vector3(0.5f, 0, 0), Vector3.One);
        mover.AddComponent<PhysicsBody>().UseGravity = false;
        var log = mover.AddComponent<Recorder>();
        var errors = 0;
        host.World.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors++; };

        host.Step(2);

        Assert.Single(log.Triggers);
        // The exception must not escape from Step. It shows up as one error entry, and the second
        // step adds no other.
        Assert.Equal(1, errors);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}

public class ContactAllocationTests
{
    /// <summary>Reverses its character whenever it bumps into something, and counts the bumps.</summary>
    private sealed class Bouncer : Behaviour
    {
        public int Bumps;
        protected override void OnContactBegin(Contact contact)
        {
            if (contact.Points.Length == 0) return;
            Bumps++;
            // The turn is made on Driven and not on the body, because Driven overwrites the body's
            // velocity on the next physics step.
            var driven = GetComponent<Driven>()!;
            driven.Velocity = -driven.Velocity;
        }
    }

    [Fact]
    public void A_character_bouncing_between_walls_gets_its_contacts_without_allocating()
    {
        var host = new HeadlessHost();
        Box("left", new Vector3(-3, 1.5f, 0), new Vector3(1, 3, 20));
        Box("right", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        // The wall faces at -2.5 and 2.5 leave the capsule's centre 4 units of travel, about 0.67
        // seconds at speed 6. With gravity off it needs no floor, so the walls are all it can
        // touch.
        var character = Character(new Vector3(0, 0.2f, 0), new Vector3(6, 0, 0));
        character.GetComponent<PhysicsBody>()!.UseGravity = false;
        var bouncer = character.SceneObject.AddComponent<Bouncer>();
        // Two seconds of bouncing come first, so first-time costs fall outside the measurement.
        // These bumps still count towards the six required below.
        host.StepSeconds(2);

        long bytes = Allocations.OfSteady(() => host.StepSeconds(3));

        Assert.True(bouncer.Bumps >= 6, $"{bouncer.Bumps} bumps");
        Assert.Equal(0, bytes);
    }
}
