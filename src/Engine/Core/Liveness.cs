namespace Vantric.Engine;

/// <summary>
/// Stale references to destroyed objects compare as gone instead of crashing. An inner object of a recycling copy
/// (<see cref="SceneObject.InstantiateRecycled{T}"/>) is alive again once a later copy takes it up.
/// </summary>
public static class Liveness
{
    public static bool IsAlive(this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };
}
