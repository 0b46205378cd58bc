/*
 * Checks that MeshBatches.Fill drops meshes outside the view, counts an outline as a second
 * instance, and allocates nothing once it is warmed up.
 */
using System.Numerics;
using Vantric.Engine.Raylib.Rendering;
using Vantric.Engine.Raylib.Rendering.Internal;

namespace Vantric.Engine.Raylib.Tests.Rendering;

public class MeshBatchesTests
{
    // The eye at the origin looking along +Z, 60° high at 9:16: ten units out the view spans ±3.25 across.
    private static readonly ViewFrustum View = new(CameraMatrices.Projection(60f, 0.5625f, 0.1f, 100f));

    /// <summary>
    /// Scale comes before translation so that the size does not stretch the position. A width above
    /// zero is what turns the outline on.
    /// </summary>
    private static MeshDraw Cube(Vector3 at, Vector3 size, float outlineWidth = 0f) => new(
        PrimitiveMesh.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.White,
        Unlit: false, Outlined: outlineWidth > 0f, OutlineColor: Color.Black, OutlineWidth: outlineWidth);

    /// <summary>
    /// The floor reaches from z = -180 to 20, so judging it by its centre would lose it. Of the two
    /// cubes on the left, the outline's 0.5 brings the one at -4.42 into view, while the one at -5
    /// stays out.
    /// </summary>
    public static TheoryData<string, MeshDraw, int> Draws => new()
    {
        { "ahead", Cube(new(0, 0, 10), Vector3.One), 1 },
        { "behind the eye", Cube(new(0, 0, -10), Vector3.One), 0 },
        { "a long floor centred behind the eye, reaching ahead", Cube(new(0, -1, -80), new(10, 1, 200)), 1 },
        { "outlined: the mesh and its hull", Cube(new(0, 0, 10), Vector3.One, 0.05f), 2 },
        { "left of the view, though its outline reaches in", Cube(new(-4.42f, 0, 10), Vector3.One, 0.5f), 2 },
        { "left of the view, outline and all", Cube(new(-5f, 0, 10), Vector3.One, 0.5f), 0 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Only_meshes_that_may_show_are_batched(string where, MeshDraw draw, int instances)
    {
        using var batches = new MeshBatches();
        batches.Fill([draw], Vector3.Zero, 1000f, View);
        Assert.True(instances == batches.InstanceCount, $"{where}: {batches.InstanceCount} instances");
    }

    [Fact]
    public void Sorting_a_steady_frame_into_batches_allocates_nothing()
    {
        using var batches = new MeshBatches();
        var draws = new List<MeshDraw>();
        // Built outside the measured call, so the list's own growth is not counted. Depths run
        // from 4 to 40 and every third cube is outlined; some fall outside the view, such as i =
        // 147 at (-3, 0, 4), so culling is exercised too.
        for (int i = 0; i < 200; i++) draws.Add(Cube(new(i % 7 - 3, 0, 40 - i % 37), Vector3.One, i % 3 == 0 ? 0.05f : 0f));
        // The same batches object is filled each time, so storage it keeps from an earlier fill
        // can be used again.
        Assert.Equal(0, global::Tests.Allocations.OfSteady(() => batches.Fill(draws, Vector3.Zero, 1000f, View)));
    }
}
