using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// The primitive meshes on the GPU, generated once. Each fits the unit box centred on the origin:
/// cube, sphere, cylinder and cone are 1 across and 1 high, the capsule 0.5 across and 1 high, the plane 1 × 1 in XZ facing +Y.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    public const int Count = 6;
    private readonly Mesh[] _meshes = new Mesh[Count];

    public PrimitiveMeshes()
    {
        _meshes[(int)PrimitiveMesh.Cube] = Rl.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveMesh.Sphere] = Rl.GenMeshSphere(0.5f, 10, 16);
        _meshes[(int)PrimitiveMesh.Cylinder] = Centred(Rl.GenMeshCylinder(0.5f, 1f, 16));
        _meshes[(int)PrimitiveMesh.Capsule] = Capsule();
        _meshes[(int)PrimitiveMesh.Plane] = Rl.GenMeshPlane(1f, 1f, 1, 1);
        _meshes[(int)PrimitiveMesh.Cone] = Centred(Rl.GenMeshCone(0.5f, 1f, 16));
    }

    public ref readonly Mesh this[PrimitiveMesh mesh] => ref _meshes[(int)mesh];

    /// <summary>raylib builds cylinders and cones upwards from y = 0; move them down by half their height.</summary>
    private static unsafe Mesh Centred(Mesh mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i * 3 + 1] -= 0.5f;
        Reupload(mesh);
        return mesh;
    }

    /// <summary>A sphere of radius 0.25 whose halves are pulled apart into a capsule 1 high.</summary>
    private static unsafe Mesh Capsule()
    {
        var mesh = Rl.GenMeshSphere(0.25f, 16, 24);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            ref float y = ref mesh.Vertices[i * 3 + 1];
            y += y >= 0f ? 0.25f : -0.25f;
        }
        Reupload(mesh);
        return mesh;
    }

    private static unsafe void Reupload(Mesh mesh) =>
        Rl.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);

    public void Dispose()
    {
        for (int i = 0; i < Count; i++) Rl.UnloadMesh(_meshes[i]);
    }
}
