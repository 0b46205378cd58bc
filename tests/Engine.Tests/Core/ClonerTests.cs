/*
 * Tests what copying a scene object or data asset shares and what it duplicates. Templates are
 * filled with fields, children and references, instantiated, and compared with their copies.
 * References to something inside the template must point to its counterpart in the copy, while
 * those to outside objects and data assets stay the same. Plain data objects, arrays and lists are
 * duplicated, so that a change to a copy does not reach its source.
 */
using System.Numerics;
using Vantric.Engine;

namespace Vantric.Engine.Tests.Core;

public class ClonerTests
{
    /// <summary>
    /// A plain data class: each clone gets its own instance, unlike a data asset, which clones of a
    /// component share.
    /// </summary>
    [Serializable]
    public sealed class Stats { public int hp = 1; }

    public sealed class Asset : DataAsset { public List<int> numbers = new(); public Stats stats = new(); }

    /// <summary>
    /// One field for each way a value is treated: copied, remapped, kept or duplicated.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public int value;
        public Holder? partner;
        public Transform? outside;
        public List<Holder> list = new();
        public Stats stats = new();
        public Asset? asset;
        /// <summary>
        /// Starts at 0 in a template, where OnCreate does not run, so a 1 in a copy comes from the
        /// copy's own OnCreate.
        /// </summary>
        public int created;
        protected override void OnCreate() => created++;
    }

    [Fact]
    public void A_clone_copies_fields_remaps_inner_references_and_keeps_outer_ones()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject("outside").Transform;
        var asset = new Asset();
        var template = SceneObject.CreateTemplate("enemy");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var head = new SceneObject("head", template.Transform);
        var a = template.AddComponent<Holder>();
        var b = head.AddComponent<Holder>();
        // The partner and the list both point to the holder on the child, which makes them inner
        // references; the outside transform and the asset are not part of the template.
        a.value = 7; a.partner = b; a.outside = outside; a.list.Add(b); a.stats.hp = 5; a.asset = asset;
        // Being inactive is part of what is cloned, and it holds back OnCreate on the head's copy.
        head.SetActive(false);
        Assert.Equal(0, a.created);

        var parent = new SceneObject("level").Transform;
        parent.Position = new Vector3(100, 0, 0);
        // The local placement (1, 2, 3) is kept under a parent at x = 100, which puts the copy at
        // (101, 2, 3) in the world.
        var copy = SceneObject.Instantiate(template, parent, keepLocalPlacement: true);

        var ca = copy.GetComponent<Holder>()!;
        var cb = copy.Transform.GetChild(0).SceneObject.GetComponent<Holder>()!;
        Assert.Equal(7, ca.value);
        // The copy's partner is the head of the copy, not of the template; the list element is
        // remapped in the same way.
        Assert.Same(cb, ca.partner);
        Assert.Same(cb, Assert.Single(ca.list));
        Assert.Same(outside, ca.outside);
        Assert.Same(asset, ca.asset);
        Assert.NotSame(a.stats, ca.stats);
        Assert.Equal(5, ca.stats.hp);
        Assert.Equal(1, ca.created);
        Assert.Equal(0, cb.created);                       // its object was inactive in the template
        Assert.False(cb.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(101, 2, 3), copy.Transform.Position);
        // Instantiating a component clones its whole object and returns the matching component.
        // That is why the partner on the child is a new one as well. Without a parent the copy
        // becomes a root of the active scene.
        var single = SceneObject.Instantiate(a, null);
        Assert.NotSame(a, single);
        Assert.NotSame(b, single.partner);
        Assert.Contains(single.SceneObject, host.World.Scenes.ActiveScene.RootObjects);
        Assert.True(single.IsActiveAndEnabled);
        Assert.Equal(1, single.created);
    }

    [Fact]
    public void A_data_asset_copy_is_independent_of_the_original()
    {
        var original = new Asset { Name = "level 1" };
        original.numbers.Add(1);
        // Here the asset itself is copied, so its list and stats must be duplicated; adding 2 and
        // setting hp to 9 must leave the original at [1] and 1.
        var copy = original.Copy<Asset>();
        copy.numbers.Add(2);
        copy.stats.hp = 9;
        Assert.Equal("level 1", copy.Name);
        Assert.Equal([1], original.numbers);
        Assert.Equal(1, original.stats.hp);
    }

    [Fact]
    public void A_clone_keeps_the_anchors_pivot_and_size_of_inner_rectangles()
    {
        var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("widget", rectTransform: true);
        var child = (RectTransform)new SceneObject("button", template.Transform, rectTransform: true).Transform;
        // None of these settings should be left at a default, or a clone that dropped them could
        // still pass.
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(40, 30);
        child.AnchoredPosition = new Vector2(-8, -8);

        // The cast also checks that the child's copy has a RectTransform and not a plain
        // Transform.
        var copy = (RectTransform)SceneObject.Instantiate(template).Transform.GetChild(0);

        Assert.Equal(Vector2.One, copy.AnchorMin);
        Assert.Equal(Vector2.One, copy.AnchorMax);
        Assert.Equal(Vector2.One, copy.Pivot);
        Assert.Equal(new Vector2(40, 30), copy.SizeDelta);
        Assert.Equal(new Vector2(-8, -8), copy.AnchoredPosition);
        // Keeps the host reachable until the checks are done, as nothing else in the test uses it.
        GC.KeepAlive(host);
    }

    [Fact]
    public void A_clone_of_an_interface_template_keeps_the_anchors_pivot_and_size_of_every_element()
    {
        var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("panel", rectTransform: true);
        var row = (RectTransform)new SceneObject("row", template.Transform, rectTransform: true).Transform;
        var label = (RectTransform)new SceneObject("label", row, rectTransform: true).Transform;
        // Harder than a single button: the anchors differ in x, the size delta is negative, and
        // the label sits one level deeper, so copying must work for nested rectangles too.
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(-40, 80);
        label.Stretch(new Vector2(10, 5), new Vector2(-10, -5));

        var copy = SceneObject.Instantiate(template);
        var copiedRow = (RectTransform)copy.Transform.GetChild(0);
        var copiedLabel = (RectTransform)copiedRow.GetChild(0);

        Assert.Equal((row.AnchorMin, row.AnchorMax, row.Pivot, row.SizeDelta), (copiedRow.AnchorMin, copiedRow.AnchorMax, copiedRow.Pivot, copiedRow.SizeDelta));
        // The label was placed by Stretch, so it is compared by its offsets from the anchors.
        Assert.Equal((label.AnchorMin, label.AnchorMax, label.OffsetMin, label.OffsetMax), (copiedLabel.AnchorMin, copiedLabel.AnchorMax, copiedLabel.OffsetMin, copiedLabel.OffsetMax));
        Assert.NotNull(host);
    }

    /// <summary>
    /// Covers containers of numbers, structs, references, data objects, strings and nested arrays,
    /// since the elements of each need different treatment.
    /// </summary>
    private sealed class Containers : Behaviour
    {
        public int[] numbers = [];
        public Vector3[] points = [];
        public List<float> weights = new();
        public Transform?[] bones = [];
        public List<Containers?> peers = new();
        public Stats[] records = [];
        public List<int[]> rows = new();
        public string[] names = [];
    }

    [Fact]
    public void A_clone_copies_arrays_and_lists_of_every_kind_and_remaps_the_references_in_them()
    {
        var host = new HeadlessHost();
        var outside = new SceneObject("outside").Transform;
        var template = SceneObject.CreateTemplate("rig");
        var bone = new SceneObject("bone", template.Transform).Transform;
        var a = template.AddComponent<Containers>();
        var b = bone.SceneObject.AddComponent<Containers>();
        a.numbers = [1, 2, 3];
        a.points = [Vector3.One, Vector3.UnitY];
        a.weights = [0.5f, 0.25f];
        // One inner reference, one null and one outer reference: the null must keep its place, or
        // the later elements would shift.
        a.bones = [bone, null, outside];
        // The list contains its own component, so the cloner must cope with a cycle and map a to
        // its copy.
        a.peers = [b, null, a];
        a.records = [new Stats { hp = 4 }, new Stats { hp = 5 }];
        a.rows = [[1, 2], [3]];
        a.names = ["x", "y"];

        var copy = SceneObject.Instantiate(template);
        var ca = copy.GetComponent<Containers>()!;
        var cb = copy.Transform.GetChild(0).SceneObject.GetComponent<Containers>()!;

        Assert.Equal([1, 2, 3], ca.numbers);
        Assert.Equal([Vector3.One, Vector3.UnitY], ca.points);
        Assert.Equal([0.5f, 0.25f], ca.weights);
        Assert.Equal([cb.Transform, null, outside], ca.bones);       // inner references to the copies, outer ones kept
        Assert.Equal([cb, null, ca], ca.peers);
        Assert.Equal([4, 5], ca.records.Select(r => r.hp));
        Assert.Equal([[1, 2], [3]], ca.rows);
        Assert.Equal(["x", "y"], ca.names);
        // Every container is the copy's own: changing it leaves the template alone.
        object[] originals = [a.numbers, a.points, a.weights, a.bones, a.peers, a.records, a.records[0], a.rows, a.rows[0], a.names];
        // Same order as the originals. The first record and the first row are listed too, because
        // a new outer container could still hold the old elements.
        object[] copies = [ca.numbers, ca.points, ca.weights, ca.bones, ca.peers, ca.records, ca.records[0], ca.rows, ca.rows[0], ca.names];
        // Compared by reference, since the contents are meant to be equal.
        Assert.All(copies, c => Assert.DoesNotContain(originals, o => ReferenceEquals(o, c)));
        // Writes to an element, a list's length and a nested array; the template must keep 1, two
        // weights and 1.
        ca.numbers[0] = 9; ca.weights.Add(1f); ca.rows[0][0] = 9;
        Assert.Equal([1, 2, 3], a.numbers);
        Assert.Equal((2, 1), (a.weights.Count, a.rows[0][0]));
        GC.KeepAlive(host);
    }
}
