namespace Vantric.Engine.UI.Internal;

/// <summary>Widths without a font: an average glyph advance, narrower for thin glyphs. Headless layout uses it.</summary>
internal sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float units = 0;
        foreach (char c in text) units += c is 'i' or 'l' or 'I' or '.' or ',' or '\'' or '!' or ' ' or ':' ? 0.3f : c is 'm' or 'w' or 'M' or 'W' ? 0.85f : 0.56f;
        return units * fontSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
