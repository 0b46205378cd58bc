/*
 * Checks that a copy made by InstantiateRecycled from the inner objects of a destroyed copy can't
 * be told from a new one. Template and DropTemplate build the originals; the tests play a copy,
 * destroy it, step until its objects may be reused, and copy again. Sameness is judged by
 * reflection: Map pairs the objects and components of two trees, then AssertSameFields and
 * AssertSameValue compare their fields through those pairs. The physics tests add that simulation
 * bodies are taken up again, behave as new ones, and don't pile up.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Vantric.Engine.Data.Internal;
using Vantric.Engine.Physics;

namespace Vantric.Engine.Tests.Core;

public class RecycledCopyTests
{
    /// <summary>
    /// Mixes fields that are copied from the template with ones marked NonSerializedData, which a
    /// reused component must get back at their initial values: seen holds just 1, timer is 0 and
    /// the counters start over.
    /// </summary>
    private sealed class Guard : Behaviour
    {
        public int health = 3;
        public Guard? partner;
        public List<Vector3> route = new();
        [NonSerializedData] public List<int> seen = new() { 1 };
        [NonSerializedData] public float timer;
        [NonSerializedData] public int created, enabled, started;
        [NonSerializedData] private readonly int[] _scratch = new int[2];

        protected override void OnCreate() => created++;
        protected override void OnEnable() => enabled++;
        protected override void OnFirstFrame() => started++;
        /// <summary>
        /// Dirties copied and uncopied fields, a list of each kind and a readonly array, so that
        /// state left over from play shows up in the comparison.
        /// </summary>
        protected override void OnFrame()
        {
            timer += Time.DeltaTime;
            seen.Add(seen.Count);
            _scratch[0]++;
            health--;
            route.Add(Vector3.One);
        }
    }

    private static SceneObject Template()
    {
        var template = SceneObject.CreateTemplate("level");
        var group = new SceneObject("group", template.Transform);
        var a = new SceneObject("a", group.Transform);
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        var b = new SceneObject("b", group.Transform) { Layer = 4 };
        var asleep = new SceneObject("asleep", template.Transform);
        asleep.SetActive(false);
        var ga = a.AddComponent<Guard>();
        var gb = b.AddComponent<Guard>();
        // A reference inside the tree: in a copy, a's partner must be that copy's own b, not the
        // template's or the destroyed copy's.
        ga.partner = gb;
        ga.route.Add(Vector3.UnitX);
        gb.health = 5;
        a.AddComponent<MeshRenderer>().mesh = PrimitiveMesh.Cube;
        b.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;   // the two copies overlap: nothing may push them apart
        b.AddComponent<SphereCollider>().Radius = 0.5f;
        // Sits on an inactive object, so the comparison also covers a component whose OnCreate
        // hasn't run.
        asleep.AddComponent<Guard>();
        template.AddComponent<MeshRenderer>();
        return template;
    }

    /// <summary>A copy played for a while, then destroyed, and the copy that reuses it.</summary>
    private static (SceneObject Played, SceneObject PlayedGroup, SceneObject Recycled, SceneObject Fresh) PlayDestroyAndCopyAgain(HeadlessHost host, SceneObject template)
    {
        var parent = new SceneObject("manager").Transform;
        var played = SceneObject.InstantiateRecycled(template.Transform, parent).SceneObject;
        // Five frames take the health of a's guard from 3 to -2 and its route from one point to
        // six, far from the template's values.
        host.Step(5);
        var group = played.Transform.GetChild(0);
        group.GetChild(0).LocalPosition = new Vector3(9, 9, 9);
        played.Destroy();
        // The first step ends with the destruction, the second makes the inner objects free for
        // reuse. With fewer steps the next copy would be built from new objects.
        host.Step(2);
        var recycled = SceneObject.InstantiateRecycled(template.Transform, parent).SceneObject;
        var fresh = SceneObject.Instantiate(template, parent);
        // Both copies are made before this step and share it, so their timers, counters and health
        // have moved on by the same amount when they are compared.
        host.Step();
        return (played, group.SceneObject, recycled, fresh);
    }

    [Fact]
    public void A_recycled_copy_is_made_of_the_destroyed_copy_and_is_in_every_field_what_a_new_copy_is()
    {
        var host = new HeadlessHost();
        var template = Template();
        var (played, playedGroup, recycled, fresh) = PlayDestroyAndCopyAgain(host, template);

        Assert.NotSame(played, recycled);                  // the root is always new
        var reusedGroup = recycled.Transform.GetChild(0).SceneObject;
        Assert.Same(playedGroup, reusedGroup);
        Assert.False(reusedGroup.IsDestroyed);
        AssertSameState(fresh, recycled);
        var guard = reusedGroup.Transform.GetChild(0).SceneObject.GetComponent<Guard>()!;
        // Ones, not twos: the counters were reset before the reused guard went through creation,
        // enabling and its first frame again.
        Assert.Equal((1, 1, 1), (guard.created, guard.enabled, guard.started));
    }

    [Fact]
    public void Inner_objects_wait_two_ended_frames_before_a_copy_reuses_them()
    {
        var host = new HeadlessHost();
        var template = Template();
        var parent = new SceneObject("manager").Transform;
        var first = SceneObject.InstantiateRecycled(template.Transform, parent).SceneObject;
        var group = first.Transform.GetChild(0).SceneObject;
        first.Destroy();
        host.Step();
        // One ended frame is too few, so this copy gets a different group and the old one stays
        // available for the copy after the next step.
        Assert.NotSame(group, SceneObject.InstantiateRecycled(template.Transform, parent).SceneObject.Transform.GetChild(0).SceneObject);
        host.Step();
        Assert.Same(group, SceneObject.InstantiateRecycled(template.Transform, parent).SceneObject.Transform.GetChild(0).SceneObject);
    }

    [Fact]
    public void A_plain_copy_never_reuses_destroyed_objects()
    {
        var host = new HeadlessHost();
        var template = Template();
        var first = SceneObject.Instantiate(template);
        var group = first.Transform.GetChild(0).SceneObject;
        first.Destroy();
        host.Step(3);
        Assert.NotSame(group, SceneObject.InstantiateRecycled(template.Transform).SceneObject.Transform.GetChild(0).SceneObject);
        // Still destroyed after the recycled copy was made, so the group wasn't taken up anywhere
        // in that copy.
        Assert.True(group.IsDestroyed);
    }

    /// <summary>A floor with a ball above it, both on their own objects under a group.</summary>
    private static SceneObject DropTemplate()
    {
        var template = SceneObject.CreateTemplate("drop");
        var group = new SceneObject("group", template.Transform);
        var floor = new SceneObject("floor", group.Transform);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var ball = new SceneObject("ball", group.Transform);
        ball.Transform.LocalPosition = new Vector3(0.3f, 3, 0);
        ball.AddComponent<PhysicsBody>().Friction = 0.6f;
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        return template;
    }

    [Fact]
    public void A_recycled_copy_takes_up_the_simulation_bodies_of_the_destroyed_one_and_moves_as_a_new_copy_does()
    {
        var host = new HeadlessHost();
        var template = DropTemplate();
        var played = SceneObject.InstantiateRecycled(template.Transform).SceneObject;
        played.Transform.Position = new Vector3(10, 0, 0);  // somewhere else than the next copies
        var playedBall = played.Transform.Find("group/ball")!.SceneObject.GetComponent<PhysicsBody>()!;
        var playedFloor = played.Transform.Find("group/floor")!.SceneObject.GetComponent<BoxCollider>()!;
        // The bodies are fetched while the copy is alive, to be compared by identity with those of
        // the next copy.
        var (ballBody, floorBody) = (playedBall.Link!.Rigid, playedFloor.Link!.Rigid);
        host.Step(120);                                    // the ball lands and rolls
        played.Destroy();
        host.Step(2);

        var recycled = SceneObject.InstantiateRecycled(template.Transform).SceneObject;
        var ball = recycled.Transform.Find("group/ball")!.SceneObject.GetComponent<PhysicsBody>()!;
        Assert.Same(ballBody, ball.Link!.Rigid);
        var floor = recycled.Transform.Find("group/floor")!.SceneObject.GetComponent<BoxCollider>()!;
        Assert.Same(floorBody, floor.Link!.Rigid);
        // At x = -1.5 the ray meets the floor, which spans -2 to 2, and misses the ball, which
        // spans -0.2 to 0.8. A body still at the played copy's place, 10 further along x, would
        // not be hit.
        Assert.True(host.World.Physics.Raycast(new Vector3(-1.5f, 5, 0), -Vector3.UnitY, out var hit) && hit.Collider == floor);   // in place before any step
        var fresh = SceneObject.Instantiate(template);
        fresh.Transform.Position = new Vector3(0, 0, 50);  // far enough not to touch
        var freshBall = fresh.Transform.Find("group/ball")!;
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            // The offset of 50 along z is taken off again, so the two paths can be compared
            // directly, frame by frame.
            var (a, b) = (ball.Transform.Position, freshBall.Position - new Vector3(0, 0, 50));
            Assert.True(Vector3.Distance(a, b) < 1e-4f, $"frame {frame}: {a} against {b}");
        }
    }

    [Fact]
    public void Simulation_bodies_kept_for_recycling_go_with_objects_no_copy_takes_up()
    {
        var host = new HeadlessHost();
        var template = DropTemplate();
        // Counted once the template stands, so the later differences hold only the bodies of
        // copies.
        int before = host.World.Physics.Jitter.RigidBodies.Count;
        for (int i = 0; i < 6; i++)
        {
            SceneObject.InstantiateRecycled(template.Transform).SceneObject.Destroy();   // one copy a frame: the spares fill up
            host.Step();
        }
        int kept = host.World.Physics.Jitter.RigidBodies.Count - before;
        // A copy brings two bodies, one for the floor and one for the ball, hence twice the number
        // of spares. Six copies without a limit would leave up to twelve.
        Assert.InRange(kept, 1, 2 * CopyRecycler.SparesPerOriginal);
        var copy = SceneObject.InstantiateRecycled(template.Transform).SceneObject;
        Component.Destroy(copy.Transform.Find("group/ball")!.SceneObject.GetComponent<PhysicsBody>());   // a single component goes with its body
        host.Step(3);
        // The one extra body is the floor of the copy that is still alive; its ball's body left
        // with the component.
        Assert.InRange(host.World.Physics.Jitter.RigidBodies.Count - before, 1, 2 * CopyRecycler.SparesPerOriginal + 1);
    }

    /// <summary>The two trees have the same shape, and every object and component the same state, inner references pointing to the same places.</summary>
    private static void AssertSameState(SceneObject expected, SceneObject actual)
    {
        // Keyed by identity, so that any equality the objects define has no say in the pairing.
        var places = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // The pairs must be complete before fields are compared, since a reference can point to an
        // object further on in the tree, as a's partner does to b.
        Map(expected, actual, places);
        foreach (var (e, a) in places) AssertSameFields(e, a, places);
    }

    private static void Map(SceneObject expected, SceneObject actual, Dictionary<object, object> places)
    {
        places[expected] = actual;
        // Components are paired by index, which only makes sense if their types come in the same
        // order.
        Assert.Equal(expected.Components.Select(c => c.GetType()), actual.Components.Select(c => c.GetType()));
        for (int i = 0; i < expected.Components.Count; i++) places[expected.Components[i]] = actual.Components[i];
        Assert.Equal(expected.Transform.ChildCount, actual.Transform.ChildCount);
        for (int i = 0; i < expected.Transform.ChildCount; i++) Map(expected.Transform.GetChild(i).SceneObject, actual.Transform.GetChild(i).SceneObject, places);
    }

    // Counters that grow with every component the world has enabled, and the object's link to its template.
    private static readonly string[] Counters = ["Sequence", "ListPositions", "Id", "<CopiedFrom>k__BackingField"];

    private static void AssertSameFields(object expected, object actual, Dictionary<object, object> places)
    {
        // Climbs the base types one at a time, because reflection on a derived type doesn't return
        // the private fields of its bases. Counters and delegates are left out.
        for (var type = expected.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (Array.IndexOf(Counters, field.Name) >= 0 || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                AssertSameValue(field.GetValue(expected), field.GetValue(actual), places, $"{expected}: {expected.GetType().Name}.{field.Name}");
            }
    }

    private static void AssertSameValue(object? expected, object? actual, Dictionary<object, object> places, string what)
    {
        // An object's own child list may be kept empty where a new one has none yet.
        if (expected == null || actual == null) { Assert.True((expected ?? actual) is null or IList { Count: 0 }, what); return; }
        // Must come before the equality test below: an object inside the tree is matched by its
        // place, so the expected tree's b corresponds to the actual tree's b although they are two
        // objects.
        if (places.TryGetValue(expected, out var place)) { Assert.True(ReferenceEquals(place, actual), what); return; }
        // Scene objects and components that get here lie outside the mapped trees, so both sides
        // have to refer to the same one.
        if (expected is SceneObject or Component || expected.GetType().IsPrimitive || expected is string or Enum or Vector3 or Quaternion or Matrix4x4 or Color)
        {
            Assert.True(Equals(expected, actual) || ReferenceEquals(expected, actual), what);
            return;
        }
        // Arrays come this way too, such as _scratch. Elements go through the whole method again,
        // so references held in lists are matched by place as well.
        if (expected is IList list)
        {
            var other = (IList)actual;
            Assert.Equal(list.Count, other.Count);
            for (int i = 0; i < list.Count; i++) AssertSameValue(list[i], other[i], places, $"{what}[{i}]");
            return;
        }
        if (expected.GetType().IsValueType) { Assert.True(Equals(expected, actual), what); return; }
        // What remains are reference types. One from a System namespace must be the same instance
        // on both sides; for others, having a value on both sides is enough.
        Assert.True(ReferenceEquals(expected, actual) || !expected.GetType().Namespace!.StartsWith("System"), what);
    }
}
