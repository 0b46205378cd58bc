using System.Numerics;
using Engine.Raylib.Rendering.Internal;

namespace Engine.Raylib.Tests.Rendering;

public class ShapeBuilderTests
{
    public static TheoryData<PrimitiveMesh, Vector3, int> Shapes => new()
    {
        // mesh, half its size, most vertices it may have (each is shaded once per instance and frame)
        { PrimitiveMesh.Cube, new(0.5f, 0.5f, 0.5f), 24 },
        { PrimitiveMesh.Sphere, new(0.5f, 0.5f, 0.5f), 200 },
        { PrimitiveMesh.Cylinder, new(0.5f, 0.5f, 0.5f), 110 },
        { PrimitiveMesh.Capsule, new(0.25f, 0.5f, 0.25f), 450 },
        { PrimitiveMesh.Plane, new(0.5f, 0f, 0.5f), 4 },
        { PrimitiveMesh.Cone, new(0.5f, 0.5f, 0.5f), 70 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_primitive_fills_its_box_and_stays_within_its_vertex_budget(PrimitiveMesh mesh, Vector3 half, int budget)
    {
        var shape = PrimitiveMeshes.Shape(mesh);
        var min = shape.Positions.Aggregate(Vector3.Min);
        var max = shape.Positions.Aggregate(Vector3.Max);
        AssertNear(-half, min);
        AssertNear(half, max);
        Assert.InRange(shape.Positions.Length, 1, budget);
        Assert.All(shape.Indices, index => Assert.InRange(index, 0, shape.Positions.Length - 1));
    }

    // Solid meshes are drawn with one face culled, so a triangle wound the wrong way would vanish.
    public static TheoryData<PrimitiveMesh> Meshes => new(Enum.GetValues<PrimitiveMesh>());

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_faces_outwards_and_agrees_with_its_vertex_normals(PrimitiveMesh mesh)
    {
        var shape = PrimitiveMeshes.Shape(mesh);
        for (int t = 0; t < shape.TriangleCount; t++)
        {
            int a = shape.Indices[3 * t], b = shape.Indices[3 * t + 1], c = shape.Indices[3 * t + 2];
            var pa = shape.Positions[a];
            var face = Vector3.Cross(shape.Positions[b] - pa, shape.Positions[c] - pa);
            Assert.True(face.Length() > 1e-7f, $"{mesh}: triangle {t} has no area");
            var centre = (pa + shape.Positions[b] + shape.Positions[c]) / 3f;
            var outward = mesh == PrimitiveMesh.Plane ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{mesh}: triangle {t} faces inwards");
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, shape.Normals[v]) > 0f, $"{mesh}: vertex {v} of triangle {t} has a normal against its face");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
