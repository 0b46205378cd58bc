using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// Decides, for each pair of shapes whose bounds overlap, whether Jitter should resolve a contact: never across
/// ignored layers, never for a trigger. Pairs with a trigger are tested for overlap here and recorded instead.
/// </summary>
internal sealed class LayerFilter(PhysicsLayers layers, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var colliderA = a.Collider;
        var colliderB = b.Collider;
        if (!layers.Collide(colliderA.SceneObject.Layer, colliderB.SceneObject.Layer)) return false;
        if (!colliderA.IsTrigger && !colliderB.IsTrigger) return true;

        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB || (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static)) return false;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        if (NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB)) triggers.Record(a, b);
        return false;
    }
}
