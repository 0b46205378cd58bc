using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantric.Engine.Physics.Internal;

namespace Vantric.Engine.Physics;

/// <summary>
/// A solid contact that began this step, as seen from the receiving object: the collider touched, the contact
/// points in world space, the normal pointing from the other object towards the receiver, and the receiver's
/// velocity relative to the other's at the moment of contact. A value, so delivering one allocates nothing
/// and a receiver may keep it.
/// </summary>
public readonly struct Contact
{
    private readonly ContactPoints _points;
    private readonly int _pointCount;

    internal Contact(Collider thisCollider, Collider otherCollider, in ContactPoints points, int pointCount, Vector3 normal, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
        _points = points;
        _pointCount = pointCount;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
    public SceneObject Other => OtherCollider.SceneObject;
    public PhysicsBody? OtherBody => OtherCollider.AttachedBody;

    /// <summary>One to four world points; empty only if the contact had no point left by delivery.</summary>
    [UnscopedRef]
    public ReadOnlySpan<Vector3> Points => ((ReadOnlySpan<Vector3>)_points)[.._pointCount];
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
}
