namespace Engine.Physics;

/// <summary>The rigid-body simulation of one world.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>One fixed step: integrate, then deliver trigger-enter and contact-begin callbacks.</summary>
    internal void Step(float deltaTime) { }
}
