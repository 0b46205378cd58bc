using Vantric.Engine.UI;
using Raylib_cs;

namespace Vantric.Engine.Raylib.UI;

/// <summary>
/// Text widths in the interface font, summed from its glyphs' advances in managed code. It needs no window, so a
/// replay run headless lays text out to the same fractions of a pixel as the window that recorded it did.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    private const int Direct = 256;
    private readonly int[] _direct = new int[Direct];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private readonly float _baseSize;

    internal unsafe FontMetrics(GlyphInfo* glyphs, int count, int baseSize, string origin)
    {
        Origin = origin;
        _baseSize = baseSize;
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            int advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
            if (glyph.Value is >= 0 and < Direct) _direct[glyph.Value] = advance;
            else _others[glyph.Value] = advance;
        }
        _fallback = _direct['?'];
    }

    /// <summary>Where the font came from (a package's resource, a system font).</summary>
    public string Origin { get; }

    /// <summary>The metrics of the font the window would use; none when no TrueType font is found.</summary>
    public static FontMetrics? Load() => UiFont.LoadMetrics();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0;
        long widest = 0, line = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) codepoint = char.ConvertToUtf32(text[i], text[++i]);
            if (codepoint == '\n') { widest = Math.Max(widest, line); line = 0; continue; }
            line += Advance(codepoint);
        }
        float width = Math.Max(widest, line) * (fontSize / _baseSize);
        return bold ? width + UiFont.BoldOffset(fontSize) : width;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private int Advance(int codepoint)
    {
        if (codepoint is >= 0 and < Direct) return _direct[codepoint] != 0 || codepoint == 0 ? _direct[codepoint] : _fallback;
        return _others.TryGetValue(codepoint, out int advance) ? advance : _fallback;
    }
}
