using Engine.Core.Internal;

namespace Engine.Physics.Internal;

/// <summary>
/// Delivers trigger-enter and contact-begin to the enabled components of the collider's object and, when the
/// collider sits below its body, to those of the body's object too.
/// </summary>
internal static class Dispatch
{
    public static void TriggerEnter(Lifecycle lifecycle, Collider self, Collider other)
    {
        var owner = self.SceneObject;
        ToObject(lifecycle, owner, other);
        var body = self.AttachedBody;
        if (body != null && body.SceneObject != owner) ToObject(lifecycle, body.SceneObject, other);
    }

    public static void ContactBegin(Lifecycle lifecycle, Contact contact)
    {
        var owner = contact.ThisCollider.SceneObject;
        ToObject(lifecycle, owner, contact);
        var body = contact.ThisCollider.AttachedBody;
        if (body != null && body.SceneObject != owner) ToObject(lifecycle, body.SceneObject, contact);
    }

    private static void ToObject(Lifecycle lifecycle, SceneObject target, Collider other)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (Receives(components[i])) lifecycle.Invoke(components[i], other, static (c, o) => c.CallTriggerEnter(o));
    }

    private static void ToObject(Lifecycle lifecycle, SceneObject target, Contact contact)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (Receives(components[i])) lifecycle.Invoke(components[i], contact, static (c, o) => c.CallContactBegin(o));
    }

    private static bool Receives(Component component) =>
        (component.State & ComponentState.Enabled) != 0 && !component.IsDestroyed;
}
