using System.Numerics;
using Engine;

namespace Game.Content.Characters;

/// <summary>Builds characters out of primitive meshes.</summary>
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
        var shape = new SceneObject(name + " Mesh", pivot.Transform);
        shape.Transform.LocalPosition = meshOffset ?? Vector3.Zero;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        return pivot.Transform;
    }
}
