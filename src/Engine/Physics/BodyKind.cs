namespace Vantric.Engine.Physics;

/// <summary>How the simulation treats a body.</summary>
public enum BodyKind
{
    /// <summary>Moved by velocity, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its own velocity or by its transform; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,
    /// <summary>Level geometry: never moves by itself.</summary>
    Static,
}
