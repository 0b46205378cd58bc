using Vantric.Engine.Core.Internal;

namespace Vantric.Engine.Physics.Internal;

/// <summary>
/// Delivers trigger-enter and contact-begin to the enabled components of the collider's object and, when the
/// collider sits below its body, to those of the body's object too.
/// </summary>
internal static class Dispatch
{
    public static void TriggerEnter(Lifecycle lifecycle, Collider self, Collider other) =>
        Deliver(lifecycle, "OnTriggerEnter", self, other, static (c, o) => c.CallTriggerEnter(o));

    public static void ContactBegin(Lifecycle lifecycle, in Contact contact) =>
        Deliver(lifecycle, "OnContactBegin", contact.ThisCollider, contact, static (c, o) => c.CallContactBegin(o));

    private static void Deliver<T>(Lifecycle lifecycle, string name, Collider self, T payload, Action<Component, T> callback)
    {
        var owner = self.SceneObject;
        ToObject(lifecycle, name, owner, payload, callback);
        var body = self.AttachedBody;
        if (body != null && body.SceneObject != owner) ToObject(lifecycle, name, body.SceneObject, payload, callback);
    }

    private static void ToObject<T>(Lifecycle lifecycle, string name, SceneObject target, T payload, Action<Component, T> callback)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (Receives(components[i])) lifecycle.Invoke(components[i], name, payload, callback);
    }

    private static bool Receives(Component component) =>
        (component.State & ComponentState.Enabled) != 0 && !component.IsDestroyed;
}
