namespace Engine.Physics;

public abstract class Collider : Component
{
}
