using System.Numerics;
using Vantric.Engine.Physics;

namespace Vantric.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: a floor, walls, characters and a recorder of callbacks.</summary>
internal static class PhysicsFixture
{
    public static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    public static SceneObject Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

    /// <summary>A locked character: a capsule standing on the floor, driven by overwriting its velocity.</summary>
    public static Driven Character(Vector3 position, Vector3 velocity, int layer = 0)
    {
        var o = new SceneObject("character") { Layer = layer };
        o.Transform.Position = position;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0, 1, 0);
        var body = o.AddComponent<PhysicsBody>();
        body.FreezeRotation = true;
        var driven = o.AddComponent<Driven>();
        driven.Velocity = velocity;
        return driven;
    }
}

/// <summary>Overwrites its body's velocity every physics step, as the game's characters do.</summary>
internal sealed class Driven : Behaviour
{
    public Vector3 Velocity;
    protected override void OnPhysicsStep()
    {
        var body = GetComponent<PhysicsBody>()!;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = Velocity;
    }
}

/// <summary>Writes down every trigger-enter and contact-begin its object receives.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<Collider> Triggers = new();
    public readonly List<Contact> Contacts = new();
    protected override void OnTriggerEnter(Collider other) => Triggers.Add(other);
    protected override void OnContactBegin(Contact contact) => Contacts.Add(contact);
}
