using System.Numerics;
using Vantric.Engine.Raylib.Rendering;
using Vantric.Engine.Raylib.Rendering.Internal;

namespace Vantric.Engine.Raylib.Tests.Rendering;

public class ViewFrustumTests
{
    // The eye at the origin looking along +Z, 60° high at a phone's 9:16, from 0.1 to 100: ten units out the view
    // spans ±3.25 across and ±5.77 up.
    private static readonly ViewFrustum Frustum = new(CameraMatrices.Projection(60f, 0.5625f, 0.1f, 100f));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]       // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]        // behind the eye
    [InlineData(0f, 0f, -0.5f, 1f, true)]       // around the eye, reaching past the near plane
    [InlineData(3.8f, 0f, 10f, 1f, true)]       // across the right edge
    [InlineData(10f, 0f, 10f, 1f, false)]       // well right of it
    [InlineData(-4f, 0f, 10f, 0.2f, false)]     // just left of the left edge
    [InlineData(0f, 8f, 10f, 1f, false)]        // above the top
    [InlineData(0f, -6f, 10f, 1f, true)]        // across the bottom edge
    [InlineData(0f, 0f, 120f, 5f, false)]       // beyond the far plane
    public void A_sphere_is_seen_unless_it_lies_wholly_outside_one_side(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Frustum.MaySee(new Vector3(x, y, z), radius));
}
