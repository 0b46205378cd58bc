/*
 * Checks where layout groups put their children and how a content size fitter sizes its own
 * rectangle. A generic helper builds a 600 by 400 panel with the chosen group and numbered
 * children, runs one layout pass and hands everything back. Tests then compare rectangles measured
 * from the panel's top-left corner. Whatever a test changes after that first pass shows only once
 * it runs the layout again.
 */
using System.Numerics;
using Vantric.Engine.Tests.Core;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The children are 50 high and grow by 10 in width (100, 110, 120 and so on), so a group that
    /// swaps them or alters their widths shows up in the results.
    /// </summary>
    private static (UiFixture ui, RectTransform panel, List<RectTransform> children) Panel<T>(int count, Action<T> setup) where T : LayoutGroup, new()
    {
        var ui = new UiFixture();
        var panel = UiFactory.CreateRect("panel", ui.Canvas.Transform);
        UiFactory.Place(panel, Vector2.Zero, new Vector2(100, 100), new Vector2(600, 400));
        setup(panel.SceneObject.AddComponent<T>());
        var children = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var child = UiFactory.CreateRect("c" + i, panel);
            child.SizeDelta = new Vector2(100 + 10 * i, 50);
            children.Add(child);
        }
        ui.World.Ui.UpdateLayout();
        return (ui, panel, children);
    }

    private static Rect Local(RectTransform child, RectTransform panel)
    {
        var w = child.WorldRect;
        var p = panel.WorldRect;
        // World y grows upwards, so the distance down is the panel's top minus the child's top: a
        // child whose top lies 20 below the panel's gets y = 20.
        return new Rect(w.X - p.X, p.YMax - w.YMax, w.Width, w.Height);   // from the panel's top-left, y down
    }

    [Fact]
    public void Vertical_group_stacks_children_top_down_with_padding_and_spacing()
    {
        // Tops follow from the top padding of 20: 20 + 50 + 5 = 75, then 75 + 50 + 5 = 130. The
        // widths stay the children's own.
        var (_, panel, children) = Panel<VerticalLayoutGroup>(3, g => { g.Padding = new Padding(10, 10, 20, 0); g.Spacing = 5; });
        Assert.Equal(new Rect(10, 20, 100, 50), Local(children[0], panel));
        Assert.Equal(new Rect(10, 75, 110, 50), Local(children[1], panel));
        Assert.Equal(new Rect(10, 130, 120, 50), Local(children[2], panel));
    }

    [Fact]
    public void Horizontal_group_with_controlled_expanded_sizes_shares_the_width_and_centres()
    {
        var (_, panel, children) = Panel<HorizontalLayoutGroup>(3, g =>
        {
            g.Spacing = 30;
            // Two gaps of 30 leave 540 of the 600, so each child gets 180 whatever its own width.
            // Height is not controlled, so 50 stays and centring gives (400 - 50) / 2 = 175.
            g.ChildControlWidth = g.ChildForceExpandWidth = true;
            g.ChildAlignment = TextAlignment.MiddleCenter;
        });
        Assert.Equal(new Rect(0, 175, 180, 50), Local(children[0], panel));
        Assert.Equal(new Rect(210, 175, 180, 50), Local(children[1], panel));
        Assert.Equal(new Rect(420, 175, 180, 50), Local(children[2], panel));
    }

    [Fact]
    public void Grid_fills_rows_of_cells_and_skips_inactive_children()
    {
        // Three cells and two gaps take 560 of the 600, and a fourth would need 750, so the fourth
        // child starts a row at y = 90 + 10.
        var (ui, panel, children) = Panel<GridLayoutGroup>(5, g => { g.CellSize = new Vector2(180, 90); g.Spacing = new Vector2(10, 10); });
        Assert.Equal(new Rect(0, 0, 180, 90), Local(children[0], panel));
        Assert.Equal(new Rect(380, 0, 180, 90), Local(children[2], panel));
        Assert.Equal(new Rect(0, 100, 180, 90), Local(children[3], panel));
        // The inactive child gives up its cell, so the second child moves into the first one.
        children[0].SceneObject.SetActive(false);
        ui.World.Ui.UpdateLayout();
        Assert.Equal(new Rect(0, 0, 180, 90), Local(children[1], panel));
    }

    [Fact]
    public void Grid_with_stretched_cells_fills_the_row_with_columns_of_one_width()
    {
        // 600 wide: three 180 cells fit; stretched, each is (600 - 2 × 10) / 3 wide and the last meets the right edge.
        var (_, panel, children) = Panel<GridLayoutGroup>(4, g => { g.CellSize = new Vector2(180, 90); g.Spacing = new Vector2(10, 10); g.StretchCells = true; });
        float width = (600 - 20) / 3f;
        var (first, third, fourth) = (Local(children[0], panel), Local(children[2], panel), Local(children[3], panel));
        Assert.Equal(0, first.X, 0.01f);
        Assert.All(new[] { first.Width, third.Width, fourth.Width }, cell => Assert.Equal(width, cell, 0.01f));
        Assert.Equal(600, third.XMax, 0.01f);
        // Only the width stretches: the second row still starts at 90 + 10 = 100.
        Assert.Equal((0, 100), (MathF.Round(fourth.X), fourth.Y));
    }

    [Fact]
    public void Content_size_fitter_sizes_a_group_to_its_children()
    {
        var (ui, panel, _) = Panel<VerticalLayoutGroup>(2, g => { g.Padding = new Padding(5); g.Spacing = 10; });
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The fitter joined after the helper's pass, so another pass is needed to replace the
        // height of 400.
        ui.World.Ui.UpdateLayout();
        Assert.Equal(5 + 50 + 10 + 50 + 5, panel.Rect.Height);
    }

    [Theory]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize)]
    [InlineData(FitMode.PreferredSize, FitMode.Unconstrained)]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize)]
    public void Content_size_fitter_on_a_steady_text_reuses_its_measure_and_allocates_nothing(FitMode horizontal, FitMode vertical)
    {
        var ui = new UiFixture();
        var text = UiFactory.CreateText("t", ui.Canvas.Transform, "two words\nand a line", 40, Color.White);
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        // The first pass does the initial measuring outside the counted block, so the ten passes
        // below see only unchanged text.
        ui.World.Ui.UpdateLayout();
        var size = text.RectTransform.Rect.Size;
        Assert.Equal(0, Allocations.OfSteady(() => { for (int i = 0; i < 10; i++) ui.World.Ui.UpdateLayout(); }));
        // Guards against saving the allocations by losing the fitted size.
        Assert.Equal(size, text.RectTransform.Rect.Size);
    }
}
