using System.Numerics;
using Vantric.Engine.Physics.Internal;

namespace Vantric.Engine.Physics;

/// <summary>
/// Makes its object a rigid body; the colliders on it and below it (up to another body) are its shapes.
/// Between steps the object's <see cref="Transform"/> is the truth: moving it by code or a tween teleports the
/// body at the next step, and each step writes the simulated pose back. Velocities and the settings below
/// act at once; they survive deactivation.
/// </summary>
public sealed class PhysicsBody : Component
{
    private float _mass = 1f;
    private BodyKind _kind = BodyKind.Dynamic;
    private bool _useGravity = true;
    private bool _freezeRotation;
    private float _friction = 0.2f;
    private CollisionDetection _collisionDetection = CollisionDetection.Discrete;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    [NonSerializedData] internal BodyLink? Link;
    /// <summary>
    /// A link made ahead by <see cref="PhysicsWorld.Prepare"/>, or the one a body of a recycling copy had when it was
    /// switched off, parked: taken at the next switch-on.
    /// </summary>
    [NonSerializedData] internal BodyLink? SpareLink;

    /// <summary>Mass in kilograms; it matters to dynamic bodies only.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is positive.");
            _mass = value;
            Link?.ApplyMass();
        }
    }

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            Link?.ApplyKind();
        }
    }

    /// <summary>True while kinematic; setting false makes the body dynamic.</summary>
    public bool IsKinematic { get => _kind == BodyKind.Kinematic; set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic; }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Link?.ApplyGravity();
        }
    }

    /// <summary>Locks rotation for characters: the simulation never turns the body; turn it with <see cref="MoveRotation"/>.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Link?.ApplyMotionAxes();
        }
    }

    public CollisionDetection CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            Link?.ApplyCollisionDetection();
        }
    }

    /// <summary>Friction coefficient of the body's contacts (0 slides freely).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            Link?.ApplyFriction();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Link?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            Link?.SetVelocity(value);
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Link?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            Link?.SetAngularVelocity(value);
        }
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>False while the simulation has put the body to sleep.</summary>
    public bool IsAwake => Link?.IsAwake ?? false;

    /// <summary>Moves the body to a world position at the next step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to a world rotation at the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>A force in newtons, acting during the next step.</summary>
    public void AddForce(Vector3 force) => Link?.AddForce(force);

    /// <summary>An instant change of momentum: velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_kind != BodyKind.Dynamic) return;
        Velocity += impulse / _mass;
    }

    public void WakeUp() => Link?.Wake();

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable()
    {
        if (Link == null) return;
        _velocity = Link.Velocity;
        _angularVelocity = Link.AngularVelocity;
        Link.Physics.Unregister(this);
    }

    /// <summary>
    /// Becomes as new, keeping the link it parked when it was switched off, for its next switch-on. A link made
    /// ahead that nobody released goes back to the world's parked bodies, as <see cref="PhysicsWorld.Release"/> gives it.
    /// </summary>
    internal override void ResetAsNew()
    {
        var link = SpareLink;
        base.ResetAsNew();
        if (link is { ParkedAfterUse: true }) SpareLink = link;
        else link?.ReturnParked();
    }

    internal override void ReleaseKeptParts()
    {
        if (SpareLink is not { ParkedAfterUse: true } link) return;
        link.Destroy();
        SpareLink = null;
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;
}
