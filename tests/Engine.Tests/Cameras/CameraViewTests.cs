/*
 * Checks the interpolation between two camera views: level views must not roll on the way, and the
 * end must be met exactly. Both tests call CameraView.Lerp directly and need no world.
 */
using System.Numerics;
using Vantric.Engine.Cameras;

namespace Vantric.Engine.Tests.Cameras;

public class CameraViewTests
{
    [Fact]
    public void A_blend_between_two_level_views_keeps_the_horizon_level()
    {
        var ahead = new CameraView(Vector3.Zero, Quaternion.Identity, 60f);
        // A steep look down and to the side, where a plain quaternion blend would tilt the
        // horizon.
        var down = new CameraView(Vector3.Zero, Transform.LookRotation(new Vector3(1f, -4f, 0.2f), Vector3.UnitY), 60f);

        for (float t = 0.1f; t < 1f; t += 0.2f)
        {
            // The view is level as long as its right axis has no vertical part.
            var right = Vector3.Transform(Vector3.UnitX, CameraView.Lerp(ahead, down, t).Rotation);
            Assert.True(MathF.Abs(right.Y) < 1e-4f, $"rolled at {t}: {right}");
        }
    }

    [Fact]
    public void A_blend_ends_exactly_on_a_rolled_view()
    {
        var rolled = new CameraView(Vector3.One, Euler.ToQuaternion(0f, 0f, 30f), 50f);
        var level = new CameraView(Vector3.Zero, Quaternion.Identity, 60f);
        // Exact equality, so at weight 1 the 30 degrees of roll must be there in full.
        Assert.Equal(rolled, CameraView.Lerp(level, rolled, 1f));
    }
}
