namespace Vantric.Engine.Effects;

/// <summary>Where particles start and which way they fly, in the effect's local space (cones and rings around +Y).</summary>
public enum ParticleShape
{
    /// <summary>From the origin, in every direction.</summary>
    Point,
    /// <summary>From inside a ball, outwards.</summary>
    Sphere,
    /// <summary>From a disc, within <c>coneAngle</c> of +Y.</summary>
    Cone,
    /// <summary>From a circle in the XZ plane, outwards along it.</summary>
    Ring,
}
