using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>
/// The primitive meshes on the GPU, built once as indexed meshes, each in <see cref="Details"/> levels of detail
/// (level 0 the finest). Each fits the unit box centred on the origin: cube, sphere, cylinder and cone are 1 across
/// and 1 high, the capsule 0.5 across and 1 high, the plane 1 × 1 in XZ facing +Y.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    public const int Kinds = 6;
    public const int Details = 3;
    /// <summary>Meshes held: every kind at every level of detail.</summary>
    public const int Count = Kinds * Details;
    private readonly Mesh[] _meshes = new Mesh[Count];

    public PrimitiveMeshes()
    {
        for (int i = 0; i < Count; i++) _meshes[i] = Upload(Shape((PrimitiveMesh)(i / Details), i % Details));
    }

    /// <summary>The mesh at <paramref name="slot"/>, as <see cref="Slot"/> numbers them.</summary>
    public ref readonly Mesh this[int slot] => ref _meshes[slot];

    public static int Slot(PrimitiveMesh mesh, int detail) => (int)mesh * Details + detail;

    /// <summary>
    /// The shape of each primitive: level 0 fine enough for a silhouette that fills much of a phone's screen,
    /// level 1 for one a few dozen pixels across, level 2 for one smaller than a finger tip (an enemy's hand or eye
    /// across the room), whose eight sides stay within a pixel of a circle. Flat shapes have one level.
    /// </summary>
    public static ShapeData Shape(PrimitiveMesh mesh, int detail = 0) => (mesh, detail) switch
    {
        (PrimitiveMesh.Cube, _) => ShapeBuilder.Cube(),
        (PrimitiveMesh.Plane, _) => ShapeBuilder.Plane(),
        (PrimitiveMesh.Sphere, 0) => ShapeBuilder.Sphere(8, 12),
        (PrimitiveMesh.Sphere, 1) => ShapeBuilder.Sphere(6, 12),
        (PrimitiveMesh.Sphere, _) => ShapeBuilder.Sphere(4, 8),
        (PrimitiveMesh.Cylinder, 0) => ShapeBuilder.Cylinder(16),
        (PrimitiveMesh.Cylinder, 1) => ShapeBuilder.Cylinder(12),
        (PrimitiveMesh.Cylinder, _) => ShapeBuilder.Cylinder(8),
        (PrimitiveMesh.Capsule, 0) => ShapeBuilder.Capsule(10, 16),
        (PrimitiveMesh.Capsule, 1) => ShapeBuilder.Capsule(6, 12),
        (PrimitiveMesh.Capsule, _) => ShapeBuilder.Capsule(4, 8),
        (PrimitiveMesh.Cone, 0) => ShapeBuilder.Cone(16),
        (PrimitiveMesh.Cone, 1) => ShapeBuilder.Cone(12),
        (PrimitiveMesh.Cone, _) => ShapeBuilder.Cone(8),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
    };

    /// <summary>Whether the kind has coarser levels than 0; flat shapes gain nothing from them.</summary>
    public static bool IsRound(PrimitiveMesh mesh) => mesh is not (PrimitiveMesh.Cube or PrimitiveMesh.Plane);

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
