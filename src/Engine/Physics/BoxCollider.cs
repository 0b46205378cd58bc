/*
 * Sizes a Jitter box from the collider's size and scale, resizing the same shape when either
 * changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantric.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, object space) around the centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; Reshape(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Extents(scale));

    internal override void Resize(RigidBodyShape shape, Vector3 scale) => ((BoxShape)shape).Size = Extents(scale);

    /// <summary>
    /// Scale arrives already absolute, so only the size needs Abs: size (2, 0, -1) at scale (3, 1,
    /// 1) gives (6, 0.001, 1).
    /// </summary>
    private Vector3 Extents(Vector3 scale) => Vector3.Max(Vector3.Abs(_size) * scale, new Vector3(Internal.BodyLink.MinimumExtent));
}
