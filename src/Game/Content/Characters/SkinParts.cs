using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;

namespace Game.Content.Characters;

/// <summary>
/// Small steps for modelling the player's skins out of primitives: joints named after the parts the clips
/// move, meshes hung below them, the body's colliders and the animator.
/// </summary>
internal static class SkinParts
{
    public static readonly Color Ink = new(0.08f, 0.05f, 0.1f);
    public static readonly Color White = new(0.97f, 0.96f, 0.92f);
    public static readonly Color Ivory = new(0.95f, 0.9f, 0.72f);
    public static readonly Color MouthRed = new(0.45f, 0.05f, 0.12f);

    /// <summary>An empty joint: clips turn it about its own origin, so it sits where the part hinges.</summary>
    public static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var joint = new SceneObject(name, parent).Transform;
        joint.LocalPosition = at;
        return joint;
    }

    /// <summary>A part of a skin, named after its mesh.</summary>
    public static MeshRenderer Mesh(Transform parent, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color color, Vector3 euler = default) =>
        ModelParts.Mesh(parent, mesh.ToString(), mesh, at, size, color, euler);

    /// <summary>The left and right joint names of <paramref name="part"/>, each with its side's sign of x.</summary>
    public static (string Name, float Side)[] Sides(string part) => [(part + "L", -1f), (part + "R", 1f)];

    /// <summary>The same mesh on both sides of the character (x and -x); returns both renderers, x first.</summary>
    public static (MeshRenderer, MeshRenderer) Pair(Transform parent, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color color, Vector3 euler = default) =>
        (Mesh(parent, mesh, at, size, color, euler),
         Mesh(parent, mesh, new Vector3(-at.X, at.Y, at.Z), size, color, new Vector3(euler.X, -euler.Y, -euler.Z)));

    /// <summary>A pair of eyes: whites with pupils looking forward.</summary>
    public static void Eyes(Transform head, Vector3 at, float size, Color pupil)
    {
        Pair(head, PrimitiveMesh.Sphere, at, new Vector3(size), White);
        Pair(head, PrimitiveMesh.Sphere, at + new Vector3(0f, 0f, size * 0.38f), new Vector3(size * 0.5f), pupil);
    }

    /// <summary>
    /// The skin's share of the player's body: a solid upright capsule standing on the ground and, in front of
    /// it, the slightly larger trigger sphere that eats. Both grow with the skin's scale.
    /// </summary>
    public static void Colliders(SceneObject skin, float radius, float height, float reach)
    {
        skin.Layer = Layers.Player;
        var capsule = skin.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        var mouth = skin.AddComponent<SphereCollider>();
        mouth.IsTrigger = true;
        mouth.Radius = radius * 1.25f;
        mouth.Center = new Vector3(0f, height * 0.45f, reach);
    }

    public static Animator Animate(SceneObject skin, AnimatorController controller)
    {
        var animator = skin.AddComponent<Animator>();
        animator.controller = controller;
        var outline = skin.AddComponent<Outline>();
        outline.color = Ink;
        outline.width = 0.035f;
        // A skin built live is outlined already, in the default colour.
        outline.Refresh();
        return animator;
    }
}
