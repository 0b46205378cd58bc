/*
 * Checks the draw commands of rotated elements, which carry an unrotated rectangle plus an angle
 * and a pivot instead of turned corners. One test compares an image's command before and after
 * turning it; the other turns a parent and follows its child and the child's text. Angles are set
 * on the transform and reach the commands after a host step.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

/// <summary>Elements turned about the screen axis are drawn as their own upright rectangle, turned about its centre.</summary>
public class UiTurnTests
{
    [Theory]
    [InlineData(45f)]
    [InlineData(-30f)]
    [InlineData(90f)]
    [InlineData(0f)]
    public void A_turned_image_keeps_its_size_and_turns_about_its_centre(float degrees)
    {
        var ui = new UiFixture();
        var box = ui.Box("box", null, 540, 960, 200, 100);
        ui.Host.Step();
        // The reference is taken before the turn, so the size and centre are compared with the
        // engine's own upright result.
        var upright = ui.World.Ui.PrepareDraw().Commands[0].Rect;
        box.Transform.EulerAngles = new Vector3(0, 0, degrees);
        ui.Host.Step();
        var turned = ui.World.Ui.PrepareDraw().Commands[0];

        // A box drawn around the turned image would measure 100 by 200 at 90 degrees; the command
        // must keep 200 by 100.
        Assert.Equal(upright.Width, turned.Rect.Width, 0.01f);
        Assert.Equal(upright.Height, turned.Rect.Height, 0.01f);
        Assert.Equal(upright.Center.X, turned.Rect.Center.X, 0.01f);
        Assert.Equal(upright.Center.Y, turned.Rect.Center.Y, 0.01f);
        Assert.Equal(degrees, turned.Rotation, 0.01f);
        if (degrees != 0f) Assert.Equal(upright.Center, turned.Pivot);
    }

    [Fact]
    public void A_child_of_a_turned_parent_turns_with_it_about_the_parent_and_its_text_too()
    {
        var ui = new UiFixture();
        var parent = ui.Box("parent", null, 540, 960, 10, 10);
        var child = ui.Box("child", parent.Transform, 0, 0, 40, 20);
        // Counted from the parent's lower-left corner, this puts the child's centre at (95, -5)
        // from the parent's centre; a quarter turn takes it to (5, 95), inside both limits below.
        child.RectTransform.AnchoredPosition = new Vector2(100, 0);
        var label = UiFactory.CreateText("label", child.Transform, "Hi", 20, Color.White);
        label.RectTransform.Stretch();
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        ui.Host.Step();
        var commands = ui.World.Ui.PrepareDraw().Commands.ToArray();
        // The width tells the child (40) from its parent (10), and the kind excludes the label,
        // which is stretched over the child.
        var childCommand = commands.Single(c => c.Kind == UiDrawKind.Sprite && MathF.Abs(c.Rect.Width - 40 * Scale(ui)) < 0.5f);
        var parentRect = commands[0].Rect;

        // The child sits 100 units to the parent's right; turned a quarter, it sits above the parent.
        Assert.Equal(parentRect.Center.X, childCommand.Pivot.X, 10f * Scale(ui));   // within the parent's own size
        Assert.True(childCommand.Pivot.Y > parentRect.Center.Y + 50 * Scale(ui), $"{childCommand.Pivot} over {parentRect.Center}");
        Assert.Equal(90f, childCommand.Rotation, 0.01f);
        Assert.All(commands.Where(c => c.Kind == UiDrawKind.Text), c => Assert.Equal(90f, c.Rotation, 0.01f));
    }

    /// <summary>
    /// Converts canvas units to the units of the draw commands.
    /// </summary>
    private static float Scale(UiFixture ui) => ui.Canvas.Transform.LocalScale.X;
}
