namespace Vantric.Engine.UI;

/// <summary>Whether a size fitter sets an axis.</summary>
public enum FitMode { Unconstrained, PreferredSize }

/// <summary>
/// Sizes its rectangle to what its content asks for: the layout group on the same object, else the text on it.
/// Fitting runs before the layout groups place children, innermost first.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Fit()
    {
        var rect = RectTransform;
        var measurer = SceneObject.World?.Ui.TextMeasurer;
        if (measurer == null) return;
        bool fitWidth = HorizontalFit == FitMode.PreferredSize, fitHeight = VerticalFit == FitMode.PreferredSize;
        float width, height;
        if (GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            var preferred = group.PreferredSize();
            (width, height) = (preferred.X, preferred.Y);
        }
        else if (GetComponent<Text>() is { } text)
        {
            // Only the measures the set axes use: the text keeps one measured layout, so reading both would redo it.
            width = fitWidth ? text.PreferredWidth : 0;
            height = !fitHeight ? 0 : fitWidth ? FitHeight(text, measurer) : text.PreferredHeight;
        }
        else return;
        if (fitWidth) rect.SetSizeWithCurrentAnchors(0, width);
        if (fitHeight) rect.SetSizeWithCurrentAnchors(1, height);
    }

    private static float FitHeight(Text text, ITextMeasurer measurer) => measurer.LineHeight(text.FontSize) * LineCount(text.Content);

    private static int LineCount(string content)
    {
        int lines = 1;
        foreach (char c in content) if (c == '\n') lines++;
        return lines;
    }
}
