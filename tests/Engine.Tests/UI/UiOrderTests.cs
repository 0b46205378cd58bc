/*
 * Checks that what is drawn on top is also what the pointer hits, across canvases, siblings and
 * canvas groups. Tests place overlapping boxes, step the host so that changes take effect, then
 * compare the prepared draw commands with raycasts or with clicks logged by a small handler
 * component. Several cases separate visibility from hit testing: an element that draws nothing can
 * still block the pointer.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class UiOrderTests
{
    /// <summary>
    /// Logs its object's name per click, so a test sees both how many clicks arrived and where.
    /// </summary>
    private sealed class Clicks : Behaviour, IPointerClickHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerClick(PointerEventData eventData) => Log.Add(Name);
    }

    [Fact]
    public void Draw_order_follows_sorting_order_then_hierarchy_and_raycasts_take_the_topmost()
    {
        var ui = new UiFixture();
        var top = UiFactory.CreateCanvas("Top", sortingOrder: 5);
        var a = ui.Box("a", null, 500, 900, 200, 200);
        var b = ui.Box("b", null, 520, 920, 200, 200);
        var c = ui.Box("c", top.Transform, 900, 1700, 50, 50);
        // The child is centred on the lower-left corner of a, at (400, 800), so it stays clear of
        // the raycast point (510, 910), which both a and b cover.
        var child = ui.Box("a-child", a.Transform, 0, 0, 10, 10);
        ui.Host.Step();
        var commands = ui.World.Ui.PrepareDraw().Commands;
        Assert.Equal(4, commands.Length);
        // A parent comes before its child, the child before the parent's next sibling, and the
        // canvas with the higher sorting order last.
        Assert.Equal(new[] { a.RectTransform.WorldRect, child.RectTransform.WorldRect, b.RectTransform.WorldRect, c.RectTransform.WorldRect },
            commands.ToArray().Select(x => x.Rect));
        Assert.Same(b, ui.World.Ui.Raycast(new Vector2(510, 910)));
        // As first sibling b is drawn before a, which makes a the topmost at the same point.
        b.Transform.SetAsFirstSibling();
        ui.Host.Step();
        Assert.Same(a, ui.World.Ui.Raycast(new Vector2(510, 910)));
        top.SortingOrder = -1;
        ui.Host.Step();
        Assert.Equal(c.RectTransform.WorldRect, ui.World.Ui.PrepareDraw().Commands[0].Rect);
    }

    [Fact]
    public void A_full_screen_transparent_image_blocks_everything_below_and_disabling_it_lets_clicks_through()
    {
        var ui = new UiFixture();
        var button = ui.Box("button", null, 540, 960, 300, 100).AddComponent<Clicks>();
        var blockerCanvas = UiFactory.CreateCanvas("Blocker", sortingOrder: 999999);
        var blocker = UiFactory.CreateImage("cover", blockerCanvas.Transform, null, Color.Clear);
        blocker.RectTransform.Stretch();
        ui.Host.Step();
        // No pointer position was set, so it is (0, 0): the cover reaches that corner and the
        // button does not.
        Assert.True(ui.World.Ui.IsPointerOverUI());
        ui.Click(540, 960);
        Assert.Empty(button.Log);
        // The clear image blocks the click above although it produces no draw command.
        Assert.DoesNotContain(ui.World.Ui.PrepareDraw().Commands.ToArray(), c => c.Color.A == 0);
        blockerCanvas.SceneObject.SetActive(false);
        ui.Click(540, 960);
        Assert.Equal(["button"], button.Log);
    }

    /// <summary>
    /// Only the row that stops blocking lets the click through: neither a group alpha of 0 nor a
    /// non-interactable outer group does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true, 0.5f, false)]
    [InlineData(0f, true, true, 0f, false)]
    [InlineData(1f, false, true, 1f, true)]
    [InlineData(0.5f, true, false, 0.5f, false)]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_blocking_can_be_turned_off(
        float groupAlpha, bool blocks, bool outerInteractable, float drawnAlpha, bool clickReachesBehind)
    {
        var ui = new UiFixture();
        var behind = ui.Box("behind", null, 540, 960, 400, 400).AddComponent<Clicks>();
        var panel = UiFactory.CreateRect("panel", ui.Canvas.Transform);
        panel.Stretch();
        var outer = panel.SceneObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        outer.Interactable = outerInteractable;
        var inner = UiFactory.CreateRect("inner", panel);
        inner.Stretch();
        var group = inner.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = groupAlpha;
        group.BlocksRaycasts = blocks;
        var front = ui.Box("front", inner, 540, 960, 200, 200);
        front.Color = new Color(1, 1, 1, 0.5f);
        ui.Host.Step();
        var commands = ui.World.Ui.PrepareDraw().Commands.ToArray();
        // The outer group's 0.5 and the image's 0.5 make the 0.25, so a group alpha of 0.5 draws
        // at 0.125. At 0 the front box is dropped and only the one behind remains.
        if (drawnAlpha > 0) Assert.Equal(drawnAlpha * 0.25f, commands[^1].Color.A, 4);
        else Assert.Single(commands);
        ui.Click(540, 960);
        Assert.Equal(clickReachesBehind ? 1 : 0, behind.Log.Count);
    }

    [Fact]
    public void Pointer_over_ui_answers_for_each_finger()
    {
        var ui = new UiFixture();
        ui.Box("b", null, 100, 100, 100, 100);
        ui.Input.Touches.Add(new Touch(3, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began));
        ui.Input.Touches.Add(new Touch(4, new Vector2(800, 800), Vector2.Zero, TouchPhase.Began));
        ui.Host.Step();
        Assert.True(ui.World.Ui.IsPointerOverUI(3));
        Assert.False(ui.World.Ui.IsPointerOverUI(4));
        // No finger has id 7, so the answer is false.
        Assert.False(ui.World.Ui.IsPointerOverUI(7));
    }
}
