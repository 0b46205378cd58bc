namespace Vantric.Engine.UI;

/// <summary>Sizes of text in a font, in the units the text is laid out in.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
    float LineHeight(float fontSize);
}
