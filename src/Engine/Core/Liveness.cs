namespace Vantric.Engine;

/// <summary>Stale references to destroyed objects compare as gone instead of crashing.</summary>
public static class Liveness
{
    public static bool IsAlive(this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };
}
