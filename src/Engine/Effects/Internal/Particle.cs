using System.Numerics;

namespace Vantric.Engine.Effects.Internal;

/// <summary>One live particle, in the effect's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Start size; in world space it already includes the effect's scale at birth.</summary>
    public float Size;
}
