/*
 * Checks the vertex and index data that PrimitiveMeshes.Shape builds, with no window or drawing.
 * One theory compares a shape's extent and vertex count with a hand-written table; the other walks
 * its triangles for a generated list of mesh and level pairs and tests winding and normals. The
 * tests share only the shape source and the two data tables, so they can run in any order.
 */
using System.Numerics;
using Vantric.Engine.Raylib.Rendering.Internal;

namespace Vantric.Engine.Raylib.Tests.Rendering;

public class ShapeBuilderTests
{
    public static TheoryData<PrimitiveMesh, int, Vector3, int> Shapes => new()
    {
        // mesh, level of detail, half its size, most vertices it may have (each is shaded once per instance and frame)
        { PrimitiveMesh.Cube, 0, new(0.5f, 0.5f, 0.5f), 24 },
        { PrimitiveMesh.Sphere, 0, new(0.5f, 0.5f, 0.5f), 200 },
        { PrimitiveMesh.Sphere, 1, new(0.5f, 0.5f, 0.5f), 95 },
        { PrimitiveMesh.Sphere, 2, new(0.5f, 0.5f, 0.5f), 45 },
        { PrimitiveMesh.Cylinder, 0, new(0.5f, 0.5f, 0.5f), 110 },
        { PrimitiveMesh.Cylinder, 1, new(0.5f, 0.5f, 0.5f), 80 },
        { PrimitiveMesh.Cylinder, 2, new(0.5f, 0.5f, 0.5f), 54 },
        { PrimitiveMesh.Capsule, 0, new(0.25f, 0.5f, 0.25f), 450 },
        { PrimitiveMesh.Capsule, 1, new(0.25f, 0.5f, 0.25f), 140 },
        { PrimitiveMesh.Capsule, 2, new(0.25f, 0.5f, 0.25f), 54 },
        { PrimitiveMesh.Plane, 0, new(0.5f, 0f, 0.5f), 4 },
        { PrimitiveMesh.Cone, 0, new(0.5f, 0.5f, 0.5f), 70 },
        { PrimitiveMesh.Cone, 1, new(0.5f, 0.5f, 0.5f), 52 },
        { PrimitiveMesh.Cone, 2, new(0.5f, 0.5f, 0.5f), 36 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_primitive_fills_its_box_and_stays_within_its_vertex_budget(PrimitiveMesh mesh, int detail, Vector3 half, int budget)
    {
        var shape = PrimitiveMeshes.Shape(mesh, detail);
        // Aggregate without a seed throws on an empty sequence, so a shape with no vertices
        // already fails here.
        var min = shape.Positions.Aggregate(Vector3.Min);
        var max = shape.Positions.Aggregate(Vector3.Max);
        // Comparing against -half and +half also pins the mesh to being centred on the origin.
        AssertNear(-half, min);
        AssertNear(half, max);
        Assert.InRange(shape.Positions.Length, 1, budget);
        Assert.All(shape.Indices, index => Assert.InRange(index, 0, shape.Positions.Length - 1));
    }

    // Solid meshes are drawn with one face culled, so a triangle wound the wrong way would vanish.
    public static TheoryData<PrimitiveMesh, int> Meshes
    {
        get
        {
            var data = new TheoryData<PrimitiveMesh, int>();
            // A new enum value is picked up without editing this list. Flat meshes are asked for
            // the coarser levels too, so Shape must accept each level for each mesh.
            foreach (var mesh in Enum.GetValues<PrimitiveMesh>())
                for (int detail = 0; detail < PrimitiveMeshes.Details; detail++) data.Add(mesh, detail);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_faces_outwards_and_agrees_with_its_vertex_normals(PrimitiveMesh mesh, int detail)
    {
        var shape = PrimitiveMeshes.Shape(mesh, detail);
        for (int t = 0; t < shape.TriangleCount; t++)
        {
            int a = shape.Indices[3 * t], b = shape.Indices[3 * t + 1], c = shape.Indices[3 * t + 2];
            var pa = shape.Positions[a];
            // The cross product is twice the triangle's area long and points to the side from
            // which a, b, c run counter-clockwise.
            var face = Vector3.Cross(shape.Positions[b] - pa, shape.Positions[c] - pa);
            Assert.True(face.Length() > 1e-7f, $"{mesh}: triangle {t} has no area");
            var centre = (pa + shape.Positions[b] + shape.Positions[c]) / 3f;
            // For a convex solid around the origin the centroid itself points outwards. The plane
            // passes through the origin, where that dot product would be 0, so up is used instead.
            var outward = mesh == PrimitiveMesh.Plane ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{mesh}: triangle {t} faces inwards");
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, shape.Normals[v]) > 0f, $"{mesh}: vertex {v} of triangle {t} has a normal against its face");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
