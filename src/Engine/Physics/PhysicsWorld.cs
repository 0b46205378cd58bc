using System.Numerics;
using Vantric.Engine.Core.Internal;
using Vantric.Engine.Physics.Internal;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantric.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one world, over Jitter2: deterministic, single-threaded, one fixed step at a time.
/// Each step follows transforms moved by code, simulates, writes poses back, then delivers trigger-enter and
/// contact-begin callbacks.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    // In the order they came: a body is pushed and pulled before the bodies made after it.
    private readonly GappedList<BodyLink> _links = new(static (link, slot) => link.Slot = slot);
    private readonly List<Collider> _scratch = new();
    private readonly TriggerTracker _triggers = new();
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;
    private bool _rayHitsTriggers;
    private int _nextColliderId;
    private int _reservedIslands = JitterInternals.ReservedIslands;

    internal readonly Jitter2.World Jitter;
    internal readonly Dictionary<ulong, ColliderShape> Shapes = new();
    internal readonly ContactRecorder Contacts;
    /// <summary>Jitter bodies of prepared links that were released unused, waiting for the next preparation.</summary>
    internal readonly Stack<RigidBody> ParkedBodies = new();

    internal PhysicsWorld(World world)
    {
        _world = world;
        Contacts = new ContactRecorder(Shapes);
        Jitter = new Jitter2.World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        JitterInternals.ReserveWorld(Jitter);
        Jitter.BroadPhaseFilter = new LayerFilter(Layers, _triggers);
        _rayFilter = AcceptsRay;
    }

    public PhysicsLayers Layers { get; } = new();

    /// <summary>
    /// Room for a world busier than most, made now rather than at a new high in play: <paramref name="bodies"/>
    /// bodies and shapes switched on at once (a crowd, structures in pieces, props) and <paramref name="islands"/>
    /// groups of touching bodies awake at once.
    /// </summary>
    public void Reserve(int bodies, int islands)
    {
        _links.Reserve(bodies);
        Shapes.EnsureCapacity(bodies);
        JitterInternals.ReserveIslands(Jitter, islands);
        _reservedIslands = Math.Max(_reservedIslands, islands);
    }

    /// <summary>
    /// Tops Jitter's pool of islands up to what was reserved. A parked body keeps the island every Jitter body has,
    /// so the bodies kept for recycled copies hold islands the pool would otherwise get back; a recycling copy (a
    /// load) calls this, so that a group of bodies splitting in play still finds spare islands.
    /// </summary>
    internal void RefillIslands() => JitterInternals.FillIslandPool(Jitter, _reservedIslands);

    public Vector3 Gravity { get => Jitter.Gravity; set => Jitter.Gravity = value; }

    /// <summary>One fixed step: integrate, then deliver trigger-enter and contact-begin callbacks.</summary>
    internal void Step(float deltaTime)
    {
        _links.CloseGaps();
        for (int i = 0; i < _links.SlotCount; i++) _links[i]?.PushIfMoved();
        _triggers.BeginStep();
        Contacts.Clear();
        Jitter.Step(deltaTime, false);
        for (int i = 0; i < _links.SlotCount; i++) _links[i]?.Pull();
        _triggers.EndStep();
        DeliverTriggers();
        DeliverContacts();
    }

    private void DeliverTriggers()
    {
        foreach (var (a, b) in _triggers.Entered)
        {
            Dispatch.TriggerEnter(_world.Lifecycle, a.Collider, b.Collider);
            Dispatch.TriggerEnter(_world.Lifecycle, b.Collider, a.Collider);
        }
    }

    private void DeliverContacts()
    {
        var pending = Contacts.Pending;
        for (int i = 0; i < pending.Count; i++)
        {
            var begun = pending[i];
            var a = begun.A.Collider;
            var b = begun.B.Collider;
            // Jitter's normal points from the first body towards the second.
            Dispatch.ContactBegin(_world.Lifecycle, new Contact(a, b, begun.Points, begun.Count, -begun.Normal, begun.VelocityA - begun.VelocityB));
            Dispatch.ContactBegin(_world.Lifecycle, new Contact(b, a, begun.Points, begun.Count, begun.Normal, begun.VelocityB - begun.VelocityA));
        }
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> hit by a ray within <paramref name="maxDistance"/>;
    /// trigger volumes are skipped unless <paramref name="hitTriggers"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        (_rayMask, _rayHitsTriggers) = (layerMask, hitTriggers);
        var unit = Vector3.Normalize(direction);
        if (!Jitter.DynamicTree.RayCast(origin, unit, maxDistance, _rayFilter, null, out var proxy, out var normal, out float distance)) return false;
        if (proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + unit * distance, normal, distance);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, maxDistance, LayerMask.All, out hit);

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && LayerMask.Contains(_rayMask, shape.Collider.SceneObject.Layer) && (_rayHitsTriggers || !shape.Collider.IsTrigger);

    /// <summary>
    /// Makes, at a load, what a switched-off body needs when it is first switched on in play: its simulation body
    /// (parked until then) and the shapes of its colliders. <see cref="Release"/> undoes it for a body that is
    /// destroyed without ever being switched on.
    /// </summary>
    public void Prepare(PhysicsBody body)
    {
        if (body.Link != null || body.SpareLink != null) return;
        var link = body.SpareLink = new BodyLink(this, body.Transform, body, parked: true);
        _scratch.Clear();
        body.SceneObject.GetComponentsInChildren(_scratch, includeInactive: true);
        foreach (var collider in _scratch)
        {
            if (collider.SceneObject.GetComponentInParent<PhysicsBody>(includeInactive: true) != body) continue;
            collider.SpareShape ??= ColliderShape.For(collider);
            link.ReserveContactsOf(collider);
        }
        _scratch.Clear();
    }

    /// <summary>
    /// Gives back what <see cref="Prepare"/> made for a body that was never switched on; its simulation body
    /// serves the next preparation, so the next level's load makes none.
    /// </summary>
    public void Release(PhysicsBody body)
    {
        // Only a link that never simulated is handed on as it is; one parked after use goes with its body.
        if (body.SpareLink is { ParkedAfterUse: true } used) used.Destroy();
        else body.SpareLink?.ReturnParked();
        body.SpareLink = null;
    }

    internal void Register(PhysicsBody body)
    {
        if (body.Link != null) return;
        var link = body.SpareLink;
        // A body that simulated before is not made a static one: a new static body is marked awake, and a parked one may not be.
        if (link is { ParkedAfterUse: true } && body.Kind == BodyKind.Static)
        {
            link.Destroy();
            link = null;
        }
        if (link == null) link = new BodyLink(this, body.Transform, body);
        else link.Unpark();
        body.SpareLink = null;
        body.Link = link;
        AddLink(link);
        Adopt(body);
    }

    internal void Unregister(PhysicsBody body)
    {
        var link = body.Link;
        if (link == null) return;
        body.Link = null;
        RemoveLink(link);
        _scratch.Clear();
        _scratch.AddRange(link.Colliders);
        foreach (var collider in _scratch) link.Remove(collider, bodyStays: false);
        // A body of a recycling copy keeps its link, parked, for its next switch-on, in this copy or a later one.
        if (body.SceneObject.CopiedFrom != null && body.Kind != BodyKind.Static)
        {
            link.Park();
            body.SpareLink = link;
        }
        else link.Destroy();
        // A body removed on its own leaves its colliders behind: they fall to an outer body or become static.
        // Colliders going with it (their tree is being destroyed) are not given a body only to lose it at once.
        foreach (var collider in _scratch)
            if (collider.IsActiveAndEnabled && !collider.SceneObject.TearingDown) Attach(collider);
        _scratch.Clear();
    }

    internal void Attach(Collider collider)
    {
        if (collider.Link != null) return;
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        var link = FindBody(collider)?.Link;
        var spare = collider.SpareLink;
        collider.SpareLink = null;
        if (link == null)
        {
            link = spare ?? new BodyLink(this, collider.Transform, null);
            spare?.Reposition();
            AddLink(link);
        }
        else spare?.Destroy();
        link.Add(collider);
    }

    internal void Detach(Collider collider)
    {
        var link = collider.Link;
        if (link == null) return;
        link.Remove(collider);
        if (link.Owner != null) return;
        RemoveLink(link);
        // A collider of a recycling copy keeps its static body, shapeless, for its next attachment.
        if (collider.SceneObject.CopiedFrom != null) collider.SpareLink = link;
        else link.Destroy();
    }

    private void AddLink(BodyLink link) => link.Slot = _links.Add(link);

    private void RemoveLink(BodyLink link)
    {
        if (link.Slot < 0) return;
        _links.RemoveAt(link.Slot);
        link.Slot = -1;
    }

    /// <summary>A new body takes over the enabled colliders on it and below it that have no nearer body.</summary>
    private void Adopt(PhysicsBody body)
    {
        _scratch.Clear();
        body.SceneObject.GetComponentsInChildren(_scratch);
        foreach (var collider in _scratch)
        {
            if (collider.Link == null || collider.Link.Owner == body || FindBody(collider) != body) continue;
            Detach(collider);
            body.Link!.Add(collider);
        }
        _scratch.Clear();
    }

    private static PhysicsBody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<PhysicsBody>();
            if (body?.Link != null) return body;
        }
        return null;
    }
}
