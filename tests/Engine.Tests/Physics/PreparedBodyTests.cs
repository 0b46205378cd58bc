using System.Numerics;
using Vantric.Engine.Physics;
using static Vantric.Engine.Tests.Physics.PhysicsFixture;

namespace Vantric.Engine.Tests.Physics;

/// <summary>Bodies made at a load for objects that are switched on later, the way a structure's pieces are.</summary>
public class PreparedBodyTests
{
    private const int Pieces = 12;

    /// <summary>
    /// A floor with room for the pile's contacts, and on it a kinematic block holding a pile of switched-off,
    /// weightless pieces, the way a breakable structure is built.
    /// </summary>
    private static List<PhysicsBody> Pile(HeadlessHost host, bool prepare, float x = 0f)
    {
        Box("floor", new Vector3(x, -0.5f, 0), new Vector3(10, 1, 10)).GetComponent<BoxCollider>()!.ReservedContacts = Pieces + 4;
        var block = Box("block", new Vector3(x, 1.5f, 0), new Vector3(2f, 3f, 2f));
        block.AddComponent<PhysicsBody>().IsKinematic = true;
        var pieces = new List<PhysicsBody>();
        for (int i = 0; i < Pieces; i++)
        {
            // A grid of 2 x 3 x 2 cells filling the block, each piece a little smaller than its cell.
            var cell = new Vector3(i % 2, i / 2 % 3, i / 6);
            var piece = Box("piece", new Vector3(x - 0.5f, 0.5f, -0.5f) + cell, new Vector3(0.95f));
            piece.Transform.SetParent(block.Transform, worldPositionStays: true);
            piece.SetActive(false);
            var body = piece.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            if (prepare) host.World.Physics.Prepare(body);
            pieces.Add(body);
        }
        return pieces;
    }

    /// <summary>Takes the block's collider away and switches the pieces on, bursting apart as if rammed.</summary>
    private static void Drop(List<PhysicsBody> pieces)
    {
        var block = pieces[0].Transform.Parent!;
        block.SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
        foreach (var piece in pieces)
        {
            piece.SceneObject.SetActive(true);
            piece.IsKinematic = false;
            piece.UseGravity = true;
            piece.Velocity = 8f * (piece.Position - block.Position);
        }
    }

    private static void AssertLeftTheirCells(List<PhysicsBody> pieces, List<Vector3> cells)
    {
        for (int i = 0; i < pieces.Count; i++)
            Assert.True(Vector3.Distance(pieces[i].Position, cells[i]) > 0.1f, $"piece {i} at {pieces[i].Position}");
    }

    private static List<Vector3> Fall(bool prepare)
    {
        var host = new HeadlessHost();
        var pieces = Pile(host, prepare);
        host.StepSeconds(1);
        Drop(pieces);
        host.StepSeconds(3);
        return pieces.ConvertAll(p => p.Position);
    }

    [Fact]
    public void Prepared_pieces_fall_exactly_as_pieces_made_at_the_switch_on()
    {
        var fresh = Fall(prepare: false);
        Assert.Equal(fresh, Fall(prepare: true));
    }

    [Fact]
    public void Switching_prepared_pieces_on_and_their_landing_allocate_nothing()
    {
        // A first pile takes the runtime's first-time paths and sizes the world's lists of switched-on components;
        // each later pile, on a floor of its own, comes down after the one before is switched off again. The least
        // any of them allocated is the steady cost: a one-off of the runtime (a method compiled late on a loaded
        // machine) shows in one pile at most.
        var host = new HeadlessHost();
        var piles = new List<List<PhysicsBody>>();
        for (int i = 0; i < 4; i++) piles.Add(Pile(host, prepare: true, x: 20f * i));
        host.StepSeconds(1);
        long least = long.MaxValue;
        foreach (var pile in piles)
        {
            var cells = pile.ConvertAll(p => p.Position);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Drop(pile);
            host.StepSeconds(3);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (pile != piles[0]) least = Math.Min(least, bytes);
            AssertLeftTheirCells(pile, cells);
            foreach (var piece in pile) piece.SceneObject.SetActive(false);
            host.Step();
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_released_body_hands_its_simulation_body_to_the_next_preparation_and_still_switches_on()
    {
        var host = new HeadlessHost();
        var released = Pile(host, prepare: true);
        foreach (var piece in released) host.World.Physics.Release(piece);
        int bodies = host.World.Physics.Jitter.RigidBodies.Count;

        var next = Pile(host, prepare: true, x: 20f);
        Assert.Equal(bodies + 2, host.World.Physics.Jitter.RigidBodies.Count);   // its floor and block only

        var releasedCells = released.ConvertAll(p => p.Position);
        var nextCells = next.ConvertAll(p => p.Position);
        Drop(released);   // switched on as usual, with bodies made now
        Drop(next);
        host.StepSeconds(1);
        AssertLeftTheirCells(released, releasedCells);
        AssertLeftTheirCells(next, nextCells);
    }
}
