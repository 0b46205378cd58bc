/*
 * Checks that null assigned to a text element reads back as an empty string, takes no width and
 * yields no draw command.
 */
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Null_content_is_stored_as_empty_and_measures_and_draws_as_empty()
    {
        var ui = new UiFixture();
        var text = UiFactory.CreateText("t", ui.Canvas.Transform, "words", 40, Color.White);
        // The fitter ties the width to the measured text, so an empty measure shows as width 0.
        text.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        text.Content = null!;
        Assert.Equal("", text.Content);
        ui.World.Ui.UpdateLayout();
        Assert.Equal(0, text.RectTransform.Rect.Width);
        Assert.Equal(0, ui.World.Ui.PrepareDraw().Commands.Length);
    }
}
