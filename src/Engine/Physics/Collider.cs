using System.Numerics;
using Vantric.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Vantric.Engine.Physics;

/// <summary>
/// A shape of the physics world, placed at <see cref="Center"/> in its object's space and scaled with the
/// object's lossy scale. It belongs to the nearest <see cref="PhysicsBody"/> on its object or an ancestor;
/// without one it is static level geometry. A trigger volume reports overlaps and blocks nothing.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    private bool _isTrigger;
    private int _reservedContacts = JitterInternals.UsualContacts;
    [NonSerializedData] internal BodyLink? Link;
    [NonSerializedData] internal ColliderShape? Shape;
    /// <summary>The shape it had before it was last taken off a body, kept for its next attachment.</summary>
    [NonSerializedData] internal ColliderShape? SpareShape;
    /// <summary>
    /// The static body of a collider of a recycling copy, kept shapeless in the physics world while the collider is
    /// switched off, for its next attachment without a body.
    /// </summary>
    [NonSerializedData] internal BodyLink? SpareLink;
    [NonSerializedData] internal long SyncedVersion = -1;
    [NonSerializedData] internal int Id;

    public Vector3 Center { get => _center; set { _center = value; Reshape(); } }

    /// <summary>A trigger volume: overlaps raise trigger-enter and nothing is blocked.</summary>
    public bool IsTrigger { get => _isTrigger; set => _isTrigger = value; }

    /// <summary>
    /// Contacts its body has room for from the start. A floor that everything in a level stands on reserves many,
    /// so that a new high of bodies on it makes no room in the middle of play.
    /// </summary>
    public int ReservedContacts
    {
        get => _reservedContacts;
        set
        {
            _reservedContacts = Math.Max(0, value);
            Link?.ReserveContactsOf(this);
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody => Link?.Owner;

    protected override void OnEnable() => World.Physics.Attach(this);
    protected override void OnDisable() => Link?.Physics.Detach(this);

    /// <summary>Becomes as new, keeping the shape and static body it had, which its next attachment places and sizes anew as after being switched off.</summary>
    internal override void ResetAsNew()
    {
        var (shape, link) = (SpareShape, SpareLink);
        base.ResetAsNew();
        (SpareShape, SpareLink) = (shape, link);
    }

    internal override void ReleaseKeptParts()
    {
        SpareLink?.Destroy();
        SpareLink = null;
    }

    /// <summary>The collider's own shape at the given world scale (absolute, never zero).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Updates a shape made by <see cref="CreateShape"/> to a new scale or size.</summary>
    internal abstract void Resize(RigidBodyShape shape, Vector3 scale);

    /// <summary>Size or centre changed: the attached shape follows at once.</summary>
    protected void Reshape()
    {
        if (Link != null && Shape != null) Link.Reshape(this);
    }
}
