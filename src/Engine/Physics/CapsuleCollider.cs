using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantric.Engine.Physics;

/// <summary>
/// An upright capsule (axis along the object's Y) around the centre. <see cref="Height"/> is the whole height,
/// end caps included; it is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set { _radius = value; Reshape(); } }
    public float Height { get => _height; set { _height = value; Reshape(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, length) = Dimensions(scale);
        return new CapsuleShape(radius, length);
    }

    internal override void Resize(RigidBodyShape shape, Vector3 scale)
    {
        var capsule = (CapsuleShape)shape;
        (capsule.Radius, capsule.Length) = Dimensions(scale);
    }

    private (float radius, float length) Dimensions(Vector3 scale)
    {
        float radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z), Internal.BodyLink.MinimumExtent);
        float length = MathF.Max(MathF.Abs(_height) * scale.Y - 2f * radius, 0f);
        return (radius, length);
    }
}
