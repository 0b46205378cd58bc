using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// One Jitter rigid body and the engine side it stands for: a <see cref="PhysicsBody"/>, or a lone static collider
/// (<see cref="Owner"/> null). Keeps the body's pose in step with <see cref="Frame"/> both ways.
/// </summary>
internal sealed class BodyLink
{
    public const float MinimumExtent = 1e-3f;

    public readonly PhysicsWorld Physics;
    public readonly Transform Frame;
    public readonly PhysicsBody? Owner;
    public readonly RigidBody Rigid;
    public readonly List<Collider> Colliders = new(1);
    /// <summary>Its place in the physics world's list of links; -1 once removed.</summary>
    public int Slot = -1;
    /// <summary>Parked after it simulated (see <see cref="Park"/>), rather than made parked.</summary>
    public bool ParkedAfterUse;
    private long _version = -1;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;

    /// <summary>
    /// A parked link (made ahead of time for a body that is still switched off) is a static body without shapes,
    /// which Jitter neither moves nor tests, until <see cref="Unpark"/>. Such a body can be handed on to the next
    /// parked link unchanged (<see cref="PhysicsWorld.ParkedBodies"/>), so level after level reuses the same ones.
    /// </summary>
    public BodyLink(PhysicsWorld physics, Transform frame, PhysicsBody? owner, bool parked = false)
    {
        Physics = physics;
        Frame = frame;
        Owner = owner;
        Rigid = parked && physics.ParkedBodies.TryPop(out var spare) ? spare : physics.Jitter.CreateRigidBody();
        JitterInternals.ReserveBody(Rigid);
        Rigid.Tag = this;
        Rigid.BeginCollide += physics.Contacts.Handler;
        if (owner == null || parked)
        {
            if (!parked) Teleport();
            Rigid.MotionType = MotionType.Static;
            return;
        }
        Unpark();
    }

    /// <summary>
    /// Parks a link whose body was taken off (its colliders already removed): still, with the mass and inertia Jitter
    /// gives a new body, and static, so that <see cref="Unpark"/> brings it back as a new link would start.
    /// </summary>
    public void Park()
    {
        if (Rigid.MotionType != MotionType.Static)
        {
            Rigid.Velocity = JVector.Zero;
            Rigid.AngularVelocity = JVector.Zero;
        }
        // Only a dynamic body's mass was ever set; Jitter keeps no island for a static one.
        if (Rigid.MotionType == MotionType.Dynamic) Rigid.SetMassInertia(JSymmetricMatrix.Identity, 1f);
        Rigid.MotionType = MotionType.Static;
        ParkedAfterUse = true;
    }

    /// <summary>A static link kept for its collider comes back where the collider stands now.</summary>
    public void Reposition() => Teleport();

    /// <summary>Starts simulating as the owner says, where its object stands now.</summary>
    public void Unpark()
    {
        ParkedAfterUse = false;
        Teleport();
        var owner = Owner!;
        ApplyKind();
        ApplyGravity();
        ApplyMotionAxes();
        ApplyCollisionDetection();
        ApplyFriction();
        if (owner.Kind != BodyKind.Static)
        {
            Rigid.Velocity = owner.StoredVelocity;
            Rigid.AngularVelocity = owner.StoredAngularVelocity;
        }
    }

    private BodyKind Kind => Owner?.Kind ?? BodyKind.Static;
    public bool IsAwake => Rigid.IsActive;
    public Vector3 Velocity => Rigid.Velocity;
    public Vector3 AngularVelocity => Rigid.AngularVelocity;

    public void Add(Collider collider)
    {
        // A collider switched off and on again (a form's skin) takes its old shape back, placed and sized anew.
        var shape = collider.SpareShape ?? ColliderShape.For(collider);
        shape.PlacedScale = new Vector3(float.NaN);
        collider.SpareShape = null;
        collider.Link = this;
        collider.Shape = shape;
        Colliders.Add(collider);
        Place(collider, shape);
        collider.SyncedVersion = collider.Transform.Version;
        ReserveContactsOf(collider);
        Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        Physics.Shapes[shape.ShapeId] = shape;
        ApplyMass();
        Wake();
    }

    public void ReserveContactsOf(Collider collider) => JitterInternals.ReserveContacts(Rigid, collider.ReservedContacts);

    /// <summary>Takes a collider off this body; the body's mass follows unless the body is about to go.</summary>
    public void Remove(Collider collider, bool bodyStays = true)
    {
        var shape = collider.Shape;
        collider.Link = null;
        collider.Shape = null;
        Colliders.Remove(collider);
        if (shape == null) return;
        Physics.Shapes.Remove(shape.ShapeId);
        Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        collider.SpareShape = shape;
        if (!bodyStays) return;
        ApplyMass();
        Wake();
    }

    public void Reshape(Collider collider)
    {
        var shape = collider.Shape!;
        shape.PlacedScale = new Vector3(float.NaN);
        if (Place(collider, shape)) AfterShapeChange();
    }

    public void Destroy()
    {
        Rigid.BeginCollide -= Physics.Contacts.Handler;
        Physics.Jitter.Remove(Rigid);
    }

    /// <summary>Gives a link that never left its parking (static, shapeless, still) back for a later parked link.</summary>
    public void ReturnParked()
    {
        Rigid.BeginCollide -= Physics.Contacts.Handler;
        Rigid.Tag = null;
        Physics.ParkedBodies.Push(Rigid);
    }

    /// <summary>Before a step: follow the transforms if code or a tween moved them since the last step.</summary>
    public void PushIfMoved()
    {
        if (Frame.Version != _version) Teleport();
        bool reshaped = false;
        foreach (var collider in Colliders)
        {
            if (collider.Transform.Version == collider.SyncedVersion) continue;
            reshaped |= Place(collider, collider.Shape!);
            collider.SyncedVersion = collider.Transform.Version;
        }
        if (reshaped) AfterShapeChange();
    }

    /// <summary>After a step: write the simulated pose to the transform.</summary>
    public void Pull()
    {
        if (Kind == BodyKind.Static || !Rigid.IsActive) return;
        Vector3 position = Rigid.Position;
        Quaternion rotation = Rigid.Orientation;
        if (position != _writtenPosition || rotation != _writtenRotation)
        {
            Frame.SetPositionAndRotation(position, rotation);
            (_writtenPosition, _writtenRotation) = (position, rotation);
        }
        _version = Frame.Version;
        foreach (var collider in Colliders) collider.SyncedVersion = collider.Transform.Version;
    }

    private void Teleport()
    {
        Vector3 position = Frame.Position;
        Quaternion rotation = Frame.Rotation;
        Rigid.Position = position;
        Rigid.Orientation = rotation;
        (_writtenPosition, _writtenRotation) = (position, rotation);
        _version = Frame.Version;
        if (Kind == BodyKind.Static) RefreshBounds();
        else Wake();
    }

    /// <summary>Places a collider's shape in the body frame; true when its geometry changed.</summary>
    private bool Place(Collider collider, ColliderShape shape)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        Vector3 position = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        if (t != Frame)
        {
            var inverse = Quaternion.Inverse(Frame.Rotation);
            position = Vector3.Transform(t.Position - Frame.Position, inverse);
            rotation = Quaternion.Normalize(inverse * t.Rotation);
        }
        var offset = position + Vector3.Transform(collider.Center * scale, rotation);
        if (scale == shape.PlacedScale && offset == shape.PlacedOffset && rotation == shape.PlacedRotation) return false;
        if (scale != shape.PlacedScale) collider.Resize(shape.Inner, scale);
        shape.Translation = offset;
        shape.Transformation = JMatrix.CreateFromQuaternion(rotation);
        (shape.PlacedScale, shape.PlacedOffset, shape.PlacedRotation) = (scale, offset, rotation);
        return true;
    }

    private void AfterShapeChange()
    {
        ApplyMass();
        if (Kind == BodyKind.Static) RefreshBounds();
        else Wake();
    }

    private void RefreshBounds()
    {
        foreach (var shape in Rigid.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            Physics.Jitter.DynamicTree.Update(shape);
        }
    }

    public void Wake()
    {
        if (Kind != BodyKind.Static) Rigid.SetActivationState(true);
    }

    public void ApplyMass()
    {
        if (Kind == BodyKind.Dynamic) Rigid.SetMassInertia(Owner!.Mass);
    }

    public void ApplyKind()
    {
        Rigid.MotionType = Kind switch
        {
            BodyKind.Dynamic => MotionType.Dynamic,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        if (Kind == BodyKind.Static)
        {
            Rigid.Velocity = JVector.Zero;
            Rigid.AngularVelocity = JVector.Zero;
        }
        ApplyMass();
        Wake();
    }

    public void ApplyGravity()
    {
        Rigid.AffectedByGravity = Owner!.UseGravity;
        Wake();
    }

    public void ApplyMotionAxes() => Rigid.AllowedMotion = Owner!.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
    public void ApplyCollisionDetection() => Rigid.EnableCcd = Owner!.CollisionDetection == CollisionDetection.Continuous;
    public void ApplyFriction() => Rigid.Friction = Owner!.Friction;

    public void SetVelocity(Vector3 velocity)
    {
        if (Kind == BodyKind.Static) return;
        Rigid.Velocity = velocity;
        if (velocity != Vector3.Zero) Wake();
    }

    public void SetAngularVelocity(Vector3 velocity)
    {
        if (Kind == BodyKind.Static) return;
        Rigid.AngularVelocity = velocity;
        if (velocity != Vector3.Zero) Wake();
    }

    public void AddForce(Vector3 force)
    {
        if (Kind != BodyKind.Dynamic) return;
        JVector f = force;
        Rigid.AddForce(f);
    }
}
