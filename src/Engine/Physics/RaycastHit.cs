/*
 * Keeps a ray's hit as a value; object and body are read live from its collider.
 */
using System.Numerics;

namespace Vantric.Engine.Physics;

/// <summary>The nearest collider a ray met.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    /// <summary>
    /// Can be null, so callers must check before using the body.
    /// </summary>
    public PhysicsBody? Body => Collider.AttachedBody;
}
