/*
 * Turns Jitter's begin-collision events into entries that PhysicsWorld delivers as contact
 * callbacks. The world calls Clear before each Jitter step, Handler fills Pending during it, and
 * the list is read after the poses are written back. Shapes are looked up in the dictionary shared
 * with the world.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// Records the contacts that begin during a step (Jitter raises BeginCollide on the bodies of a new pair),
/// copying their points at once because Jitter recycles its arbiters.
/// </summary>
internal sealed class ContactRecorder
{
    public struct Begun
    {
        public ColliderShape A, B;
        public ContactPoints Points;
        /// <summary>
        /// Only the first Count entries of Points are filled.
        /// </summary>
        public int Count;
        public Vector3 Normal;
        public Vector3 VelocityA, VelocityB;
    }

    private readonly Dictionary<ulong, ColliderShape> _shapes;
    private readonly HashSet<long> _pendingPairs = new();
    public readonly List<Begun> Pending = new();
    public readonly Action<Arbiter> Handler;

    public ContactRecorder(Dictionary<ulong, ColliderShape> shapes)
    {
        _shapes = shapes;
        Handler = OnBegin;
    }

    private void OnBegin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // Matching by body ties A to Body1 and B to Body2 whatever the order of the keys; the
        // normal's direction relies on it.
        var a = Find(data.Key.Key1, data.Key.Key2, arbiter.Body1);
        var b = Find(data.Key.Key1, data.Key.Key2, arbiter.Body2);
        // Jitter raises the event once per body of the pair; the pair is recorded once.
        if (a == null || b == null || !_pendingPairs.Add(ColliderPair.Key(a.Collider, b.Collider))) return;

        var begun = new Begun { A = a, B = b, VelocityA = arbiter.Body1.Velocity, VelocityB = arbiter.Body2.Velocity };
        Vector3 origin = arbiter.Body1.Position;
        // Each low bit marks a used contact slot, and used slots are packed: mask 0b1010 puts
        // Contact1 and Contact3 in Points[0] and Points[1].
        uint mask = (uint)data.UsageMask;
        if ((mask & 1) != 0) Add(ref begun, origin + (Vector3)data.Contact0.RelativePosition1, data.Contact0.Normal);
        if ((mask & 2) != 0) Add(ref begun, origin + (Vector3)data.Contact1.RelativePosition1, data.Contact1.Normal);
        if ((mask & 4) != 0) Add(ref begun, origin + (Vector3)data.Contact2.RelativePosition1, data.Contact2.Normal);
        if ((mask & 8) != 0) Add(ref begun, origin + (Vector3)data.Contact3.RelativePosition1, data.Contact3.Normal);
        // Normalizing the sum averages the directions; without points the sum is zero and would
        // become NaN.
        if (begun.Count > 0) begun.Normal = Vector3.Normalize(begun.Normal);
        Pending.Add(begun);
    }

    private static void Add(ref Begun begun, Vector3 point, Vector3 normal)
    {
        begun.Points[begun.Count++] = point;
        begun.Normal += normal;
    }

    private ColliderShape? Find(ulong key1, ulong key2, RigidBody body)
    {
        if (_shapes.TryGetValue(key1, out var shape) && shape.RigidBody == body) return shape;
        if (_shapes.TryGetValue(key2, out shape) && shape.RigidBody == body) return shape;
        return null;
    }

    /// <summary>
    /// Both go together: a key left behind would suppress that pair when it begins again in a later
    /// step.
    /// </summary>
    public void Clear()
    {
        Pending.Clear();
        _pendingPairs.Clear();
    }
}
