namespace Vantric.Engine.Physics;

/// <summary>Continuous detection stops fast, small bodies that would otherwise pass through thin walls.</summary>
public enum CollisionDetection
{
    Discrete,
    Continuous,
}
