using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.UI;

/// <summary>
/// A text element: <see cref="Content"/> in <see cref="FontSize"/> canvas units, aligned in its rectangle,
/// wrapped at word boundaries when <see cref="WordWrap"/> is on. With <see cref="RichText"/> the content may
/// use &lt;b&gt;, &lt;size=N&gt;, &lt;color=#RRGGBB&gt; (with closing tags), &lt;br&gt; and inline icons
/// &lt;sprite name=X&gt; from the <see cref="SpriteLibrary"/>.
/// </summary>
public sealed class Text : Graphic
{
    [NonSerializedData] private TextLayout? _layout;
    [NonSerializedData] private TextLayout? _measureLayout;
    private string _content = "";

    /// <summary>The text shown; null is stored as empty.</summary>
    public string Content { get => _content; set => _content = value ?? ""; }
    public float FontSize { get; set; } = 36f;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
    public bool WordWrap { get; set; } = true;
    public bool RichText { get; set; } = true;

    /// <summary>Shows a text caret after the last character (set by input fields).</summary>
    [NonSerializedData] internal bool ShowCaret;

    /// <summary>The width the content takes on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).ContentWidth;

    /// <summary>The height the content takes at the element's current width.</summary>
    public float PreferredHeight => Measure(RectTransform.Rect.Width).ContentHeight;

    private TextLayout Measure(float width)
    {
        var layout = _measureLayout ??= new TextLayout();
        layout.Update(Content, FontSize, Bold, RichText, WordWrap && !float.IsInfinity(width), TextAlignment.UpperLeft, width, 0, Measurer);
        return layout;
    }

    private ITextMeasurer Measurer => SceneObject.World?.Ui.TextMeasurer ?? ApproximateTextMeasurer.Instance;

    internal override void Populate(UiDrawList list, UiSystem ui, Rect screenRect, Color color, float scale)
    {
        if (scale <= 0) return;
        var layout = _layout ??= new TextLayout();
        var size = RectTransform.Rect.Size;
        layout.Update(Content, FontSize, Bold, RichText, WordWrap, Alignment, size.X, size.Y, ui.TextMeasurer);
        float left = screenRect.X, top = screenRect.YMax;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var runColor = run.HasColor ? run.Color with { A = run.Color.A * color.A } : color;
            var rect = new Rect(left + run.X * scale, top - (run.Y + run.Height) * scale, run.Width * scale, run.Height * scale);
            if (run.Icon != null)
            {
                float side = run.Size * scale;
                var box = new Rect(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
                list.AddSprite(box, run.Icon, run.HasColor ? runColor : Color.White.WithAlpha(color.A));
            }
            else list.AddText(rect, run.Text!, run.Size * scale, run.Bold, runColor);
        }
        if (ShowCaret)
        {
            float height = layout.CaretHeight * scale;
            list.AddSprite(new Rect(left + layout.CaretX * scale + 1, top - layout.CaretY * scale - height, MathF.Max(2f, 3f * scale), height), null, color);
        }
    }
}
