using System.Numerics;
using Vantric.Engine.Raylib.Rendering.Internal;

namespace Vantric.Engine.Raylib.Tests.Rendering;

public class MeshDetailTests
{
    // 1,000 pixels per unit at distance 1: a unit sphere 10 away spans 100 pixels, 20 away 50.
    private const float PixelsPerUnit = 1000f;

    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 1f, 10f, 0)]      // 100 px: fine
    [InlineData(PrimitiveMesh.Sphere, 1f, 20f, 1)]      // 50 px: coarse
    [InlineData(PrimitiveMesh.Sphere, 1f, 60f, 2)]      // 17 px: tiny
    [InlineData(PrimitiveMesh.Cone, 1f, 45f, 1)]        // 22 px: still coarse
    [InlineData(PrimitiveMesh.Capsule, 2f, 20f, 0)]     // a larger one at the same distance: fine
    [InlineData(PrimitiveMesh.Sphere, 50f, 40f, 0)]     // the eye inside its size: always fine
    [InlineData(PrimitiveMesh.Cube, 1f, 100f, 0)]       // flat shapes have one level
    [InlineData(PrimitiveMesh.Plane, 1f, 100f, 0)]
    public void A_round_mesh_small_on_screen_takes_a_coarser_level(PrimitiveMesh mesh, float scale, float distance, int expected)
    {
        var model = Matrix4x4.CreateScale(scale, scale * 0.5f, scale) * Matrix4x4.CreateTranslation(0, 0, distance);
        Assert.Equal(expected, MeshBatches.Detail(mesh, model, Vector3.Zero, PixelsPerUnit));
    }
}
