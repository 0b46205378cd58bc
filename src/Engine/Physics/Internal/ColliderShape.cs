using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantric.Engine.Physics.Internal;

/// <summary>The Jitter shape of one collider: its own shape placed in the body's frame, and the way back to the collider.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape inner) : TransformedShape(inner, JVector.Zero, JMatrix.Identity)
{
    public readonly Collider Collider = collider;
    public readonly RigidBodyShape Inner = inner;
    public Vector3 PlacedScale = new(float.NaN);
    public Vector3 PlacedOffset;
    public Quaternion PlacedRotation = Quaternion.Identity;

    /// <summary>A new shape for the collider, placed and sized when it is added to a body.</summary>
    public static ColliderShape For(Collider collider) => new(collider, collider.CreateShape(Vector3.One));
}
