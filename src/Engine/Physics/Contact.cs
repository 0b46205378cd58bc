namespace Engine.Physics;

/// <summary>A solid contact that began this step, as seen from the receiving object.</summary>
public sealed class Contact
{
    public Collider? OtherCollider { get; internal set; }
    public SceneObject? Other => OtherCollider?.SceneObject;
}
