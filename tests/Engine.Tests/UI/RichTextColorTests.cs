/*
 * Checks the two ways a colour is read from text: the rich text tag, run through a whole text
 * layout, and the hex parser called directly. Their rules differ, since the tag demands a hash
 * before hex digits and the parser does not.
 */
using Vantric.Engine.UI;
using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.Tests.UI;

public class RichTextColorTests
{
    /// <summary>
    /// Six digits imply full alpha and eight carry it, so 40 in hex becomes 64 / 255. Quotes and
    /// letter case do not matter. Rows marked false ignore their colour numbers.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", true, 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#ff800040", true, 1f, 128 / 255f, 0f, 64 / 255f)]
    [InlineData("\"#00FF00\"", true, 0f, 1f, 0f, 1f)]
    [InlineData("RED", true, 1f, 0f, 0f, 1f)]
    [InlineData("Grey", true, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData("gray", true, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData("FF8000", false, 0f, 0f, 0f, 0f)]
    [InlineData("##FF8000", false, 0f, 0f, 0f, 0f)]
    [InlineData("#FF80", false, 0f, 0f, 0f, 0f)]
    [InlineData("#GG8000", false, 0f, 0f, 0f, 0f)]
    [InlineData("purple", false, 0f, 0f, 0f, 0f)]
    public void A_colour_tag_takes_hex_or_a_known_name_and_stays_literal_otherwise(string value, bool coloured, float r, float g, float b, float a)
    {
        var layout = new TextLayout();
        var text = $"<color={value}>x</color>";
        layout.Update(text, 36, false, true, false, TextAlignment.UpperLeft, 1000, 100, ApproximateTextMeasurer.Instance);
        // An accepted tag colours the last run; a rejected one stays as text at the start of the
        // first.
        var last = layout.Runs[^1];
        Assert.Equal(coloured, last.HasColor);
        if (coloured) Assert.Equal(new Color(r, g, b, a), last.Color);
        else Assert.StartsWith("<color=", layout.Runs[0].Text);
    }

    [Theory]
    [InlineData("#336699", true)]
    [InlineData("336699CC", true)]
    [InlineData("#33669", false)]
    [InlineData("#33669Z", false)]
    [InlineData("", false)]
    public void Hex_colours_parse_with_or_without_the_hash(string hex, bool valid)
    {
        // Both entry points must agree: where one returns false, the other throws.
        Assert.Equal(valid, Color.TryParseHex(hex, out var color));
        if (valid) Assert.Equal(Color.FromHex(hex), color);
        else Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }
}
