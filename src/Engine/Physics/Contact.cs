using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A solid contact that began this step, as seen from the receiving object: the collider touched, the contact
/// points in world space, the normal pointing from the other object towards the receiver, and the receiver's
/// velocity relative to the other's at the moment of contact.
/// </summary>
public sealed class Contact
{
    private readonly Vector3[] _points;

    internal Contact(Collider thisCollider, Collider otherCollider, Vector3[] points, Vector3 normal, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
        _points = points;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
    public SceneObject Other => OtherCollider.SceneObject;
    public PhysicsBody? OtherBody => OtherCollider.AttachedBody;

    /// <summary>One to four world points; empty only if the contact had no point left by delivery.</summary>
    public IReadOnlyList<Vector3> Points => _points;
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
}
