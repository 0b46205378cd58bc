using System.Numerics;

namespace Vantric.Engine;

/// <summary>What one frame draws in 3D, gathered from every <see cref="IDrawSource"/>; the host's renderer consumes it.</summary>
public sealed class DrawList
{
    public readonly List<MeshDraw> Meshes = new();
    public readonly List<ParticleDraw> Particles = new();

    public void Clear()
    {
        Meshes.Clear();
        Particles.Clear();
    }
}

/// <param name="World">Row-vector local-to-world matrix (v * M).</param>
public readonly record struct MeshDraw(PrimitiveMesh Mesh, Matrix4x4 World, Color Color, bool Unlit, bool Outlined, Color OutlineColor, float OutlineWidth);

/// <summary>A camera-facing disc or square of particle.</summary>
public readonly record struct ParticleDraw(Vector3 Position, float Size, Color Color);

/// <summary>A component that adds what it draws to the frame's draw list.</summary>
public interface IDrawSource
{
    void Collect(DrawList list);
}
