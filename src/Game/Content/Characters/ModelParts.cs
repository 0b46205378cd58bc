using System.Numerics;
using Vantric.Engine;

namespace Game.Content.Characters;

/// <summary>Builds characters and level pieces out of primitive meshes.</summary>
public static class ModelParts
{
    /// <summary>
    /// A named, unscaled pivot at <paramref name="position"/> with its scaled mesh on a child, so the parts
    /// hung below a part keep their own proportions and the animator turns the part about its pivot.
    /// </summary>
    public static Transform Add(Transform parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Vector3? meshOffset = null)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = position;
        Mesh(pivot.Transform, name + " Mesh", mesh, meshOffset ?? Vector3.Zero, scale, color);
        return pivot.Transform;
    }

    /// <summary>
    /// A named object showing <paramref name="mesh"/> in one colour, placed, scaled and (by Euler degrees,
    /// unless zero) turned in its parent.
    /// </summary>
    public static MeshRenderer Mesh(Transform parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) part.Transform.LocalRotation = Euler.ToQuaternion(euler);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        return renderer;
    }
}
