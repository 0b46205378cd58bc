using System.Numerics;

namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>An indexed triangle mesh on the CPU: shared vertices with normals, triangles wound counter-clockwise seen from outside.</summary>
internal sealed record ShapeData(Vector3[] Positions, Vector3[] Normals, ushort[] Indices)
{
    public int TriangleCount => Indices.Length / 3;
}

/// <summary>
/// Builds the primitive shapes as indexed meshes, so each vertex is shaded once however many triangles share it.
/// Round shapes are lathes: a profile of (radius, height, normal) points turned around the Y axis.
/// Each fits the unit box as <see cref="PrimitiveMeshes"/> describes.
/// </summary>
internal static class ShapeBuilder
{
    /// <summary>One point of a lathe's profile, top to bottom; two points at one place with different normals make a crease.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);

    public static ShapeData Sphere(int rings, int slices) => Lathe(RoundProfile(rings, 0.5f, 0f, 0f), slices);

    /// <summary>Hemispheres of radius 0.25 at ±0.25, joined by a band at the equator.</summary>
    public static ShapeData Capsule(int rings, int slices) => Lathe(RoundProfile(rings, 0.25f, 0.25f, -0.25f), slices);

    public static ShapeData Cylinder(int slices) => Lathe(
    [
        new(0f, 0.5f, 0f, 1f), new(0.5f, 0.5f, 0f, 1f),
        new(0.5f, 0.5f, 1f, 0f), new(0.5f, -0.5f, 1f, 0f),
        new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
    ], slices);

    public static ShapeData Cone(int slices)
    {
        // The side's normal leans up by the slope: radius 0.5 over height 1.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Lathe(
        [
            new(0f, 0.5f, side.X, side.Y), new(0.5f, -0.5f, side.X, side.Y),
            new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
        ], slices);
    }

    /// <summary>A half circle of <paramref name="rings"/> steps, its upper half raised by <paramref name="raise"/> and its lower lowered by <paramref name="lower"/>.</summary>
    private static ProfilePoint[] RoundProfile(int rings, float radius, float raise, float lower)
    {
        var points = new List<ProfilePoint>(rings + 2);
        for (int ring = 0; ring <= rings; ring++)
        {
            float angle = MathF.PI * ring / rings;
            float r = ring == 0 || ring == rings ? 0f : MathF.Sin(angle), y = MathF.Cos(angle);
            bool upper = 2 * ring <= rings;
            // A capsule's equator is two rings, one on each hemisphere, with the straight band between them.
            if (raise != lower && 2 * ring == rings)
                points.Add(new(radius, raise, 1f, 0f));
            points.Add(new(radius * r, radius * y + (upper && 2 * ring != rings ? raise : lower), r, y));
        }
        return points.ToArray();
    }

    private static ShapeData Lathe(ProfilePoint[] profile, int slices)
    {
        int columns = slices + 1;   // the seam is doubled so each column keeps its own place around the axis
        var positions = new Vector3[profile.Length * columns];
        var normals = new Vector3[positions.Length];
        for (int row = 0; row < profile.Length; row++)
            for (int column = 0; column < columns; column++)
            {
                float angle = 2f * MathF.PI * column / slices;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                var p = profile[row];
                positions[row * columns + column] = new Vector3(p.Radius * cos, p.Y, p.Radius * sin);
                normals[row * columns + column] = Vector3.Normalize(new Vector3(p.NormalRadius * cos, p.NormalY, p.NormalRadius * sin));
            }
        var indices = new List<ushort>();
        for (int row = 0; row + 1 < profile.Length; row++)
        {
            ProfilePoint top = profile[row], bottom = profile[row + 1];
            if (top.Radius == bottom.Radius && top.Y == bottom.Y) continue;   // a crease, not a band
            for (int column = 0; column < slices; column++)
            {
                int a = row * columns + column, b = a + 1, c = a + columns, d = c + 1;
                if (top.Radius > 0f) Triangle(indices, a, b, c);
                if (bottom.Radius > 0f) Triangle(indices, b, d, c);
            }
        }
        return new ShapeData(positions, normals, indices.ToArray());
    }

    public static ShapeData Cube()
    {
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<ushort>(36);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var normal = axes[axis] * sign;
                // Two edges of the face such that u × v points along the normal.
                var u = axes[(axis + 1) % 3] * sign;
                var v = axes[(axis + 2) % 3];
                Face(positions, normals, indices, normal * 0.5f, u * 0.5f, v * 0.5f, normal);
            }
        return new ShapeData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    public static ShapeData Plane()
    {
        var positions = new List<Vector3>(4);
        var normals = new List<Vector3>(4);
        var indices = new List<ushort>(6);
        Face(positions, normals, indices, Vector3.Zero, Vector3.UnitZ * 0.5f, Vector3.UnitX * 0.5f, Vector3.UnitY);
        return new ShapeData(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>A square around <paramref name="centre"/> spanned by ±u and ±v, facing u × v.</summary>
    private static void Face(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        int first = positions.Count;
        positions.AddRange([centre - u - v, centre + u - v, centre + u + v, centre - u + v]);
        normals.AddRange([normal, normal, normal, normal]);
        Triangle(indices, first, first + 1, first + 2);
        Triangle(indices, first, first + 2, first + 3);
    }

    private static void Triangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
