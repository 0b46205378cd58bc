/*
 * Pins down the arithmetic of anchors, pivot, offsets and size that turns a rectangle's settings
 * into a place on the screen. The tests set properties on rectangles under the fixture's canvas
 * and read the results back. Apart from the scaled-canvas test, they read without stepping the
 * host, so they also require a read to reflect the latest change to the rectangle or its parent.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Fourth row traced: stretched anchors give 1080 - 100 by 1920 - 200, or 980 by 1720, halved
    /// to 490 by 860; centred on (270, 480) this starts at (25, 50).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta -> world rect on a 540 x 960 screen with a 1080 x 1920 canvas (scale 0.5)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 40f, 60f, 200f, 100f, 20f, 30f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -40f, -60f, 200f, 100f, 420f, 880f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 25f, 50f, 490f, 860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -20f, 0f, 150f, 0f, 875f, 540f, 75f)]
    public void World_rect_follows_anchors_pivot_position_and_size_under_a_scaled_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UiFixture(540, 960);
        // The expected rectangles assume this scale, 540 / 1080, so it is checked first.
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        var rect = UiFactory.CreateRect("r", ui.Canvas.Transform);
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.Pivot = new(pivotX, pivotY);
        rect.AnchoredPosition = new(posX, posY);
        rect.SizeDelta = new(sizeX, sizeY);
        ui.Host.Step();
        var world = rect.WorldRect;
        Assert.Equal(new Rect(x, y, w, h), new Rect(MathF.Round(world.X, 3), MathF.Round(world.Y, 3), MathF.Round(world.Width, 3), MathF.Round(world.Height, 3)));
    }

    [Fact]
    public void Offsets_move_the_corners_relative_to_the_anchors()
    {
        var ui = new UiFixture();
        var rect = UiFactory.CreateRect("r", ui.Canvas.Transform);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new(0, 100);
        rect.OffsetMax = new(-20, -40);
        // The size delta is the upper offset minus the lower: -20 - 0 and -40 - 100. On 1080 by
        // 1920 that leaves 1060 by 1780.
        Assert.Equal(new Vector2(-20, -140), rect.SizeDelta);
        Assert.Equal(new Rect(0, 100, 1060, 1780), rect.WorldRect);
        Assert.Equal(new Vector2(0, 100), rect.OffsetMin);
        Assert.Equal(new Vector2(-20, -40), rect.OffsetMax);
    }

    [Fact]
    public void Changing_a_parent_marks_its_children_and_reading_recomputes()
    {
        var ui = new UiFixture();
        var parent = UiFactory.CreateRect("p", ui.Canvas.Transform);
        parent.SizeDelta = new(400, 400);
        var child = UiFactory.CreateRect("c", parent);
        child.Stretch();
        child.OffsetMin = new(10, 10);
        // This read makes the child compute its size once, so the next one fails if the parent's
        // change does not reach it.
        Assert.Equal(390, child.Rect.Width);
        parent.SizeDelta = new(600, 200);
        Assert.Equal(new Vector2(590, 190), child.Rect.Size);
        // The 10-unit inset at the lower left moves the child's centre by half of it, 5 on each
        // axis.
        Assert.Equal(new Vector3(540 + 5, 960 + 5, 0), child.Position);
    }

    [Fact]
    public void A_child_anchored_at_a_corner_follows_a_later_pivot_change_of_its_parent()
    {
        var ui = new UiFixture();
        var parent = UiFactory.CreateRect("p", ui.Canvas.Transform);
        parent.SizeDelta = new(400, 200);
        var child = UiFactory.CreateRect("c", parent);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new(10, 10);
        Assert.Equal(new Vector3(540 - 200, 960 - 100, 0), child.Position);
        // The parent's pivot point stays at (540, 960), so its lower-left corner, and the child
        // anchored there, moves to that point.
        parent.Pivot = Vector2.Zero;
        Assert.Equal(new Vector3(540, 960, 0), child.Position);
        Assert.Equal(new Rect(540, 960, 10, 10), child.WorldRect);
    }

    [Fact]
    public void Local_position_written_directly_moves_the_anchored_position()
    {
        var ui = new UiFixture();
        var rect = UiFactory.CreateRect("r", ui.Canvas.Transform);
        rect.AnchorMin = rect.AnchorMax = new(1, 1);
        rect.LocalPosition = new Vector3(500, 900, 0);
        // The canvas corner lies (540, 960) from its centre, so (500, 900) is (-40, -60) from the
        // anchor.
        Assert.Equal(new Vector2(-40, -60), rect.AnchoredPosition);
    }
}
