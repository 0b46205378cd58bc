using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering.Internal;

/// <summary>
/// The primitive meshes on the GPU, built once as indexed meshes. Each fits the unit box centred on the origin:
/// cube, sphere, cylinder and cone are 1 across and 1 high, the capsule 0.5 across and 1 high, the plane 1 × 1 in XZ facing +Y.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    public const int Count = 6;
    private readonly Mesh[] _meshes = new Mesh[Count];

    public PrimitiveMeshes()
    {
        for (int i = 0; i < Count; i++) _meshes[i] = Upload(Shape((PrimitiveMesh)i));
    }

    public ref readonly Mesh this[PrimitiveMesh mesh] => ref _meshes[(int)mesh];

    /// <summary>The shape of each primitive, tessellated finely enough for its silhouette at phone sizes.</summary>
    public static ShapeData Shape(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Cube => ShapeBuilder.Cube(),
        PrimitiveMesh.Sphere => ShapeBuilder.Sphere(10, 16),
        PrimitiveMesh.Cylinder => ShapeBuilder.Cylinder(16),
        PrimitiveMesh.Capsule => ShapeBuilder.Capsule(16, 24),
        PrimitiveMesh.Plane => ShapeBuilder.Plane(),
        PrimitiveMesh.Cone => ShapeBuilder.Cone(16),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
    };

    /// <summary>Copies the shape into raylib-owned memory (UnloadMesh frees it) and uploads it.</summary>
    private static unsafe Mesh Upload(ShapeData shape)
    {
        int vertices = shape.Positions.Length;
        var mesh = new Mesh(vertices, shape.TriangleCount)
        {
            Vertices = (float*)Rl.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            // The shader reads no texture coordinates, but raylib always uploads a buffer for them.
            TexCoords = (float*)Rl.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Indices = (ushort*)Rl.MemAlloc((uint)(shape.Indices.Length * sizeof(ushort))),
        };
        for (int i = 0; i < vertices; i++)
        {
            var p = shape.Positions[i];
            var n = shape.Normals[i];
            mesh.Vertices[3 * i] = p.X; mesh.Vertices[3 * i + 1] = p.Y; mesh.Vertices[3 * i + 2] = p.Z;
            mesh.Normals[3 * i] = n.X; mesh.Normals[3 * i + 1] = n.Y; mesh.Normals[3 * i + 2] = n.Z;
        }
        shape.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, shape.Indices.Length));
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < Count; i++) Rl.UnloadMesh(_meshes[i]);
    }
}
