/*
 * Checks layer masks, layer names and the matrix of ignored layer pairs, then their effect on a
 * running scene and on raycasts. The first tests use only the mask functions and the Layers object
 * of a fresh world. The later ones build boxes and a character on chosen layers, step the host and
 * look at blocking, triggers and ray hits.
 */
using System.Numerics;
using Vantric.Engine.Physics;
using static Vantric.Engine.Tests.Physics.PhysicsFixture;

namespace Vantric.Engine.Tests.Physics;

public class LayerTests
{
    /// <summary>
    /// C# uses only the low five bits of an int shift count, so 1 &lt;&lt; 32 equals 1 &lt;&lt; 0
    /// and 1 &lt;&lt; -1 equals 1 &lt;&lt; 31. Both bits are set in this mask, so the last two
    /// cases pass only if Contains checks the range of the layer.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(31, true)]
    [InlineData(5, false)]
    [InlineData(32, false)]
    [InlineData(-1, false)]
    public void A_mask_contains_a_layer_when_its_bit_is_set(int layer, bool expected) =>
        Assert.Equal(expected, LayerMask.Contains(LayerMask.GetMask(0, 7, 31), layer));

    [Fact]
    public void Masks_are_built_from_layer_numbers_and_names()
    {
        var layers = new HeadlessHost().World.Physics.Layers;
        layers.SetName(9, "Enemies");
        Assert.Equal(1 << 9 | 1 << 31, LayerMask.GetMask(9, 31));
        // An unknown name adds no bit and does not throw.
        Assert.Equal(1 << 9, layers.GetMask("Enemies", "Unknown"));
        Assert.Equal(9, layers.NameToLayer("Enemies"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
    }

    [Fact]
    public void The_collision_matrix_is_symmetric()
    {
        var layers = new HeadlessHost().World.Physics.Layers;
        // The pair is set as (3, 8), read as (8, 3), and cleared in the opposite order below, so
        // each direction is covered.
        layers.IgnoreLayerCollision(3, 8);
        Assert.True(layers.GetIgnoreLayerCollision(8, 3));
        Assert.False(LayerMask.Contains(layers.GetCollisionMask(3), 8));
        Assert.True(LayerMask.Contains(layers.GetCollisionMask(3), 3));
        layers.IgnoreLayerCollision(8, 3, ignore: false);
        Assert.False(layers.GetIgnoreLayerCollision(3, 8));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignored_layers_neither_block_nor_trigger(bool ignored)
    {
        var host = new HeadlessHost();
        if (ignored) host.World.Physics.Layers.IgnoreLayerCollision(1, 2);
        // The floor stays on layer 0 and keeps carrying the character when layers 1 and 2 ignore
        // each other.
        Floor();
        Box("wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20), layer: 2);
        var zone = Box("zone", new Vector3(1.5f, 1, 0), Vector3.One, layer: 2);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var character = Character(Vector3.Zero, new Vector3(5, 0, 0), layer: 1);
        var log = character.AddComponent<Recorder>();

        host.StepSeconds(1.5f);

        // Unblocked, the character gets to about x = 7.5. Otherwise the wall's face at 2.5 stops
        // it near x = 2, after it has entered the zone that begins at x = 1.
        Assert.Equal(ignored, character.Transform.Position.X > 4f);
        Assert.Equal(ignored ? 0 : 1, log.Triggers.Count);
    }

    [Fact]
    public void A_raycast_finds_the_nearest_collider_on_the_mask()
    {
        var host = new HeadlessHost();
        var near = Box("near", new Vector3(0, 0, 5), Vector3.One, layer: 1);
        var far = Box("far", new Vector3(0, 0, 10), Vector3.One, layer: 2);
        host.Step();

        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.All, out var hit));
        Assert.Same(near, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(hit.Normal.Z < -0.9f);
        Assert.True(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.GetMask(2), out hit));
        Assert.Same(far, hit.SceneObject);
        // The near box begins at z = 5 - 0.5 = 4.5, so a ray of length 4 ends before it.
        Assert.False(host.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4, LayerMask.All, out _));
    }
}
