namespace Engine.Tweening;

/// <summary>Runs the tweens of one world once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Update() { }
}
