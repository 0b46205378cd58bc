using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// Jitter2 2.13.0's bookkeeping that play would otherwise grow. Its collections start small and grow at each new
/// high of contacts, islands or connections, in the middle of play; reserving them when the world or a body is
/// made moves that to the start or the level load. Bound by name to the pinned version: a renamed field fails
/// loudly in the physics tests.
/// </summary>
internal static class JitterInternals
{
    /// <summary>Contacts a body usually has at once: the floor, a wall and what it runs into.</summary>
    public const int UsualContacts = 4;

    /// <summary>Moving bodies a moving body touches at once (Jitter links them into one island).</summary>
    private const int ReservedConnections = 4;

    /// <summary>Contacts in the whole world at once, with room to spare.</summary>
    private const int ReservedWorldContacts = 512;

    /// <summary>Islands (groups of touching bodies) awake at once, with room to spare.</summary>
    public const int ReservedIslands = 128;

    /// <summary>Shapes that leave their box in the broad phase in one step: a crowd and a heap of pieces at once.</summary>
    private const int ReservedMovedShapes = 256;

    /// <summary>Bodies in one island: a structure's pieces lying in a heap, and what stands on them.</summary>
    private const int BodiesPerIsland = 16;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(Jitter2.World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(Jitter2.World world);

    /// <summary>Room for the usual contacts and a few connections on a new body.</summary>
    public static void ReserveBody(RigidBody body)
    {
        ReserveContacts(body, UsualContacts);
        Connections(body).EnsureCapacity(ReservedConnections);
    }

    public static void ReserveContacts(RigidBody body, int contacts) => Contacts(body).EnsureCapacity(contacts);

    /// <summary>
    /// Sizes the world's per-step lists, its contact table and its pools of contacts and islands for a busy level,
    /// once when the world is made. Most of these types are private to Jitter, so they are reached by reflection
    /// here, at start-up only.
    /// </summary>
    public static void ReserveWorld(Jitter2.World world)
    {
        FillPools(world);
        // The contact table is split into shards (one per thread Jitter might use), each a dictionary of its own.
        foreach (var shard in (Array)Field(Field(world, "arbiters"), "dictionaries")) Reserve(shard!, 32);
        foreach (var name in (string[])["sortedContacts", "handleToIsland", "dispatchArbiters", "retiredArbiters", "deferredArbiters", "brokenArbiters"])
            Reserve(Field(world, name), ReservedWorldContacts);
        foreach (var name in IslandLists) Reserve(Field(world, name), ReservedIslands);
        Reserve(Field(world.DynamicTree, "movedProxies"), ReservedMovedShapes);
    }

    private static readonly string[] IslandLists = ["islandRanges", "inactivateIslands", "ccdBodies", "ccdBodySet", "ccdShapes", "ccdQueries", "ccdContacts", "ccdPairs"];

    /// <summary>Jitter takes contacts and islands from pools and makes new ones only when a pool runs dry.</summary>
    private static void FillPools(Jitter2.World world)
    {
        var contacts = ArbiterPool(world);
        contacts.EnsureCapacity(ReservedWorldContacts);
        while (contacts.Count < ReservedWorldContacts / 2) contacts.Push(new Arbiter());
        FillIslandPool(world, ReservedIslands);
    }

    /// <summary>Room for <paramref name="islands"/> islands awake at once: the pool filled and the per-step lists sized, for a world busier than most.</summary>
    public static void ReserveIslands(Jitter2.World world, int islands)
    {
        FillIslandPool(world, islands);
        foreach (var name in IslandLists) Reserve(Field(world, name), islands);
    }

    /// <summary>Fills the pool of islands up to <paramref name="count"/> spare ones.</summary>
    public static void FillIslandPool(Jitter2.World world, int count)
    {
        var islands = IslandPool(world);
        islands.EnsureCapacity(count);
        while (islands.Count < count)
        {
            var island = new Island();
            IslandBodies(island).EnsureCapacity(BodiesPerIsland);
            islands.Push(island);
        }
    }

    private static object Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner)
        ?? throw new MissingFieldException(owner.GetType().FullName, name);

    /// <summary>Grows a collection of any kind (the .NET ones and Jitter's own bag) through its EnsureCapacity.</summary>
    private static void Reserve(object collection, int capacity)
    {
        var type = collection.GetType();
        var ensure = type.GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)])
            ?? throw new MissingMethodException(type.FullName, "EnsureCapacity");
        ensure.Invoke(collection, [capacity]);
    }
}
