/*
 * Checks the camera matrices by sending known points through them and looking at where they land.
 * ToNdc does the projecting and CameraAt supplies a placed camera; the tests cover screen
 * directions, the depth range and finding the eye from a view matrix.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Raylib.Rendering;

namespace Vantric.Engine.Raylib.Tests.Rendering;

public class CameraMatricesTests
{
    /// <summary>
    /// Vectors are rows here, so a combined matrix is view times projection, in that order.
    /// Dividing by W gives the perspective, which needs a point whose W is not zero.
    /// </summary>
    private static Vector3 ToNdc(Vector3 world, in Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static Camera CameraAt(Vector3 position, Vector3 eulerAngles)
    {
        // The host is made before the object, as SceneObject is handed no world to join.
        var host = new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = eulerAngles;
        host.Step();
        return camera;
    }

    [Theory]
    // Looking along +Z from the origin: +X is right, +Y is up.
    [InlineData(0f, 1f, 0f, 10f, 1, 0)]
    [InlineData(0f, -1f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 1f, 10f, 0, 1)]
    // Turned to look along +X, screen right is -Z.
    [InlineData(90f, 10f, 0f, -1f, 1, 0)]
    [InlineData(90f, 10f, 0f, 1f, -1, 0)]
    public void A_point_lands_on_the_expected_side_of_the_screen(float yaw, float x, float y, float z, int expectedX, int expectedY)
    {
        var camera = CameraAt(Vector3.Zero, new Vector3(0f, yaw, 0f));
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(60f, 0.5625f, 0.1f, 100f);
        var ndc = ToNdc(new Vector3(x, y, z), viewProjection);
        // Rounding comes before Sign because a turn leaves tiny remainders: 0.00000004 would
        // otherwise count as 1 where 0 is expected.
        Assert.Equal(expectedX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(expectedY, Math.Sign(MathF.Round(ndc.Y, 4)));
    }

    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(200f, 1f)]
    public void Near_and_far_planes_map_to_the_ends_of_the_depth_range(float distance, float expectedDepth)
    {
        var projection = CameraMatrices.Projection(60f, 1f, 0.5f, 200f);
        // No view matrix is applied, so the point is already in view space, where ahead is +Z. The
        // near distance 0.5 must give -1 and the far distance 200 must give 1.
        var ndc = ToNdc(new Vector3(0f, 0f, distance), projection);
        Assert.Equal(expectedDepth, ndc.Z, 4);
    }

    [Fact]
    public void The_eye_is_recovered_from_the_view_and_an_override_wins_over_the_placement()
    {
        var camera = CameraAt(new Vector3(1f, 2f, -3f), new Vector3(30f, 45f, 0f));
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, -3f), CameraMatrices.Eye(CameraMatrices.View(camera))) < 1e-4f);

        // A view moves the world opposite to the eye, so a shift of -5 along X means an eye at +5,
        // wherever the camera's transform stands.
        var overridden = Matrix4x4.CreateTranslation(-5f, 0f, 0f);
        camera.viewMatrixOverride = overridden;
        Assert.Equal(overridden, CameraMatrices.View(camera));
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), CameraMatrices.Eye(CameraMatrices.View(camera))) < 1e-4f);
    }
}
