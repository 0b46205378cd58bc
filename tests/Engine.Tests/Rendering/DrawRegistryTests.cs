/*
 * Checks that a draw registry hands its sources to a draw list in the order they were added,
 * whatever is removed or added back in between. Marked sources write their id as the X of a
 * particle, and Collected turns one collection back into those ids, so expected results are plain
 * arrays of integers. Removing leaves holes that are closed later, so the tests collect twice or
 * between removals to see both states.
 */
using System.Numerics;
using Tests;

namespace Vantric.Engine.Tests.Rendering;

public class DrawRegistryTests
{
    private sealed class Marked(int id) : IDrawSource
    {
        public void Collect(DrawList list) => list.Particles.Add(new ParticleDraw(new Vector3(id, 0, 0), 1f, Color.White));
    }

    private static int[] Collected(DrawRegistry registry)
    {
        var list = new DrawList();
        registry.Collect(list);
        return list.Particles.Select(p => (int)p.Position.X).ToArray();
    }

    [Theory]
    [InlineData(new int[0], new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 0 }, new[] { 1, 2, 3, 4 })]          // the first
    [InlineData(new[] { 4 }, new[] { 0, 1, 2, 3 })]          // the last
    [InlineData(new[] { 1, 3 }, new[] { 0, 2, 4 })]          // holes between
    [InlineData(new[] { 3, 2, 1 }, new[] { 0, 4 })]          // a run, in any order
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new int[0])]
    [InlineData(new[] { 2, 2 }, new[] { 0, 1, 3, 4 })]       // removing twice removes once
    public void Removed_sources_leave_the_others_in_the_order_they_came(int[] removed, int[] expected)
    {
        var registry = new DrawRegistry();
        var sources = Enumerable.Range(0, 5).Select(i => new Marked(i)).ToArray();
        foreach (var source in sources) registry.Add(source);
        foreach (int i in removed) registry.Remove(sources[i]);
        // Read before the first collection, so the count must already leave out the removed
        // sources.
        Assert.Equal(expected.Length, registry.Count);
        Assert.Equal(expected, Collected(registry));
        Assert.Equal(expected, Collected(registry));   // closing the holes once changes nothing after
    }

    [Fact]
    public void A_source_added_back_comes_last_and_later_removals_still_find_every_source()
    {
        var registry = new DrawRegistry();
        var sources = Enumerable.Range(0, 4).Select(i => new Marked(i)).ToArray();
        foreach (var source in sources) registry.Add(source);
        // Taking 1 out leaves 0, 2, 3, and adding it back puts it behind 3 instead of into its old
        // place.
        registry.Remove(sources[1]);
        registry.Add(sources[1]);
        Assert.Equal([0, 2, 3, 1], Collected(registry));
        registry.Remove(sources[3]);                   // slots moved when the holes closed
        registry.Remove(sources[1]);
        Assert.Equal([0, 2], Collected(registry));
    }

    [Fact]
    public void A_registry_that_is_never_collected_does_not_grow_with_levels_coming_and_going()
    {
        var registry = new DrawRegistry();
        var level = Enumerable.Range(0, 200).Select(i => new Marked(i)).ToArray();
        void LoadAndUnload()
        {
            foreach (var source in level) registry.Add(source);
            foreach (var source in level) registry.Remove(source);
        }
        // If removed sources kept their slots until a collection, 200 more would pile up each
        // round and the storage would have to grow.
        Assert.Equal(0, Allocations.OfSteady(LoadAndUnload));
        Assert.Equal(0, registry.Count);
    }

    [Fact]
    public void A_culling_mask_leaves_out_the_renderers_of_the_layers_it_hides()
    {
        var host = new HeadlessHost();
        var shown = new SceneObject("shown").AddComponent<MeshRenderer>();
        var hidden = new SceneObject("hidden") { Layer = 3 }.AddComponent<MeshRenderer>();
        hidden.color = Color.Red;
        var list = new DrawList();

        host.World.Drawing.Collect(list);
        Assert.Equal(2, list.Meshes.Count);
        // The mask has every bit set but bit 3, so only layer 3 is hidden.
        host.World.Drawing.Collect(list, ~(1 << 3));
        // The same list held two meshes a moment ago, so a single one also shows that collecting
        // starts the list afresh. White is the colour of the renderer left as it was; the hidden
        // one is red.
        Assert.Equal(Color.White, Assert.Single(list.Meshes).Color);
        Assert.Equal(shown.color, list.Meshes[0].Color);
    }
}
