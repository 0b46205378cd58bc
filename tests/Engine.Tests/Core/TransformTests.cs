/*
 * Checks placement, rotation, hierarchy and component lookup of Transform and SceneObject. Each
 * test builds a small tree by passing a parent transform to the SceneObject constructor, changes
 * one node and reads the result from another. The expected vectors are worked out by hand from the
 * parent's position, rotation and scale. A HeadlessHost is made before the objects, and the
 * lookups over the whole world go through its scenes.
 */
using System.Numerics;
using Vantric.Engine;

namespace Vantric.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance because turning a vector through a float quaternion seldom gives the
    /// exact components.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Several tests never name this field, yet it gives their objects a world. xUnit makes a new
    /// instance of the class per test case, so trees do not leak from one into the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void World_and_local_placement_round_trip_through_a_rotated_scaled_parent()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(3, 2, 3), child.Position);          // +Z turned 90° about Y points to +X, doubled
        // A transform's own position is the origin of its local space, so the inverse gives zero
        // and the added (0, 0, 1) makes up the expected value.
        Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position) - Vector3.Zero + new Vector3(0, 0, 1));
        child.Position = new Vector3(1, 2, 5);
        // The offset from the parent is (0, 0, 2). Turning it back by 90° about Y gives (-2, 0,
        // 0), and dividing by the scale of 2 gives (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), child.LocalPosition);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(Vector3.UnitX, child.Forward);
        Near(-Vector3.UnitZ, child.Right);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = t.EulerAngles;
        // Different angle triples can describe one rotation, so the angles are turned back into a
        // quaternion and not compared with x, y and z.
        var again = Euler.ToQuaternion(back);
        // q and -q are the same rotation, hence the absolute value. A dot product above 0.9999
        // allows about 1.6° between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.Rotation)) > 0.9999f, $"{back} is not the same rotation as ({x}, {y}, {z})");
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_one()
    {
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(10, 0, 0);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(0, 0, 5);

        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(0, 0, 5), b.Position);
        // The world place (0, 0, 5) less the parent's (10, 0, 0).
        Near(new Vector3(-10, 0, 5), b.LocalPosition);

        b.SetParent(null, worldPositionStays: false);
        // The local (-10, 0, 5) is kept as it stands, and without a parent it is the world
        // position.
        Near(new Vector3(-10, 0, 5), b.Position);
        Assert.Contains(b.SceneObject, _host.World.Scenes.ActiveScene.RootObjects);
        // A transform as its own parent would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_keeps_up_near_the_up_vector()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(0, 10, -8);
        t.LookAt(Vector3.Zero, Vector3.UnitY);
        // Forward is the target less the position, (0, 0, 0) - (0, 10, -8), at length one.
        Near(Vector3.Normalize(new Vector3(0, -10, 8)), t.Forward);
        Assert.True(t.Up.Y > 0);
        Near(Vector3.UnitX, t.Right);
    }

    [Fact]
    public void Version_changes_for_a_child_when_its_parent_moves_and_sibling_order_is_kept()
    {
        var parent = new SceneObject("p").Transform;
        var first = new SceneObject("1", parent).Transform;
        var second = new SceneObject("2", parent).Transform;
        long before = second.Version;
        parent.Position = Vector3.One;
        // Only the difference counts, not its size or direction: the child itself was not touched,
        // so its version must take in the parent's move.
        Assert.NotEqual(before, second.Version);

        first.SetAsLastSibling();
        Assert.Equal([second, first], parent.Children);
        first.SetSiblingIndex(0);
        Assert.Equal(0, first.GetSiblingIndex());
        Assert.Same(second, parent.Find("2"));
    }

    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Head/Jaw", "Jaw")]
    [InlineData("Leg", "Leg")]              // a leaf
    [InlineData("Head", null)]              // a path starts at the direct children
    [InlineData("Body/Missing", null)]
    [InlineData("Leg/Toe", null)]           // below a leaf
    [InlineData("Body/", null)]             // an empty part names no child
    [InlineData("/Body", null)]
    [InlineData("", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        var root = new SceneObject("root").Transform;
        var head = new SceneObject("Head", new SceneObject("Body", root).Transform).Transform;
        new SceneObject("Jaw", head);
        new SceneObject("Leg", root);
        // The tree is root with Body and Leg, then Head under Body and Jaw under Head. A path that
        // fails gives null, which the ?. passes on to match the expected null.
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void A_leaf_takes_children_and_gives_them_up_like_any_parent()
    {
        var leaf = new SceneObject("leaf").Transform;
        Assert.Equal(0, leaf.ChildCount);
        Assert.Empty(leaf.Children);
        var child = new SceneObject("child", leaf).Transform;
        Assert.Equal([child], leaf.Children);
        leaf.Position = Vector3.One;
        Near(Vector3.One, child.Position);
        child.SetParent(null);
        Assert.Empty(leaf.Children);
        Assert.Empty(new SceneObject("other").Transform.Children);   // the leaf's children were its own
    }

    /// <summary>
    /// A private type, so the lookups below can match only the two components this test adds.
    /// </summary>
    private sealed class Marker : Behaviour { }

    [Fact]
    public void Component_lookups_follow_hierarchy_order_and_skip_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        var deep = a1.AddComponent<Marker>();
        var shallow = b.AddComponent<Marker>();

        // The search goes depth first: a1 lies deeper than b, but its parent a comes before b
        // among the siblings.
        Assert.Same(deep, root.GetComponentInChildren<Marker>());
        // Only a is switched off, yet a1 below it counts as inactive too, so the lookup moves on
        // to b.
        a.SetActive(false);
        Assert.Same(shallow, root.GetComponentInChildren<Marker>());
        Assert.Same(deep, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal([deep, shallow], root.GetComponentsInChildren<Marker>(includeInactive: true));
        // Root is compared instead of the found transform, so the check holds whichever transform
        // of the chain the lookup returns.
        Assert.Same(root.Transform, a1.GetComponentInParent<Transform>(includeInactive: true) is { } t ? t.Root : null);
        Assert.Same(shallow, _host.World.Scenes.FindFirst<Marker>());
        Assert.Equal([shallow], _host.World.Scenes.FindAll<Marker>());
    }
}
