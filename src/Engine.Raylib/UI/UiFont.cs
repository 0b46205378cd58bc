using System.Numerics;
using Vantric.Engine.UI;
using Raylib_cs;

namespace Vantric.Engine.Raylib.UI;

/// <summary>
/// The interface's font in the window: loaded once at a large size with mipmaps and trilinear filtering, so
/// text stays crisp at phone sizes. Also measures text for layout, in the same font. Needs an open window.
/// </summary>
public sealed unsafe class UiFont : ITextMeasurer, IDisposable
{
    private const int BaseSize = 96;
    private const float Spacing = 0f;
    /// <summary>The most characters encoded on the stack (three bytes each at most).</summary>
    private const int MaxEncodedChars = 1300;
    private readonly bool _owned;

    public Font Font { get; }
    public string Origin { get; }
    /// <summary>How the font measures text, the same with or without a window; none for raylib's built-in font.</summary>
    public FontMetrics? Metrics { get; }

    /// <summary>
    /// Loads the font; <paramref name="glyphs"/> from <see cref="PrepareGlyphs"/> spares the main thread the glyphs,
    /// their atlas and its mipmaps (a software GL makes mipmaps slowly), which can then be made while the window opens.
    /// </summary>
    public UiFont(Log? log = null, Task<FontGlyphs?>? glyphs = null)
    {
        if ((glyphs?.Result ?? RasteriseGlyphs()) is { } found)
        {
            Metrics = found.Metrics;
            Font = found.ToFont();
            Raylib_cs.Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
            _owned = true;
            Origin = found.Origin;
            log?.Info("Interface font: " + Origin);
            return;
        }
        Font = Raylib_cs.Raylib.GetFontDefault();
        Origin = "built-in";
        log?.Warning("No TrueType font found; the interface uses raylib's built-in font.");
    }

    /// <summary>Finds and rasterises the glyphs and packs their atlas on a worker thread; needs no window.</summary>
    public static Task<FontGlyphs?> PrepareGlyphs() => Task.Run(RasteriseGlyphs);

    /// <summary>Rasterises the glyphs only to read their advances, and lets them go; needs no window.</summary>
    internal static FontMetrics? LoadMetrics()
    {
        if (FontSource.Find() is not { } found) return null;
        var glyphs = LoadGlyphs(found.Bytes, out int count);
        if (glyphs == null) return null;
        var metrics = new FontMetrics(glyphs, count, BaseSize, found.Origin);
        Raylib_cs.Raylib.UnloadFontData(glyphs, count);
        return metrics;
    }

    private static FontGlyphs? RasteriseGlyphs()
    {
        if (FontSource.Find() is not { } found) return null;
        var glyphs = LoadGlyphs(found.Bytes, out int count);
        return glyphs == null ? null : new FontGlyphs(glyphs, count, found.Origin);
    }

    /// <summary>The glyphs of every codepoint the interface draws, rasterised from the font file; null when it cannot be read.</summary>
    private static GlyphInfo* LoadGlyphs(byte[] fontFile, out int count)
    {
        var codepoints = Codepoints();
        count = codepoints.Length;
        fixed (byte* bytes = fontFile)
        fixed (int* points = codepoints)
            return Raylib_cs.Raylib.LoadFontData(bytes, fontFile.Length, BaseSize, points, codepoints.Length, FontType.Default);
    }

    /// <summary>Rasterised glyphs and their atlas image with its mipmaps, waiting for the GPU; the font they become owns them.</summary>
    public sealed class FontGlyphs
    {
        private const int Padding = 4;   // raylib's own padding around each glyph in the atlas
        private readonly GlyphInfo* _glyphs;
        private readonly Rectangle* _recs;
        private readonly int _count;
        private readonly Raylib_cs.Image _atlas;

        internal FontGlyphs(GlyphInfo* glyphs, int count, string origin)
        {
            _glyphs = glyphs;
            _count = count;
            Origin = origin;
            Metrics = new FontMetrics(glyphs, count, BaseSize, origin);
            Rectangle* recs;
            _atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, count, BaseSize, Padding, 0);
            _recs = recs;
            Raylib_cs.Raylib.ImageMipmaps(ref _atlas);
        }

        public string Origin { get; }
        public FontMetrics Metrics { get; }

        /// <summary>Uploads the atlas, as raylib's own font loading does. Needs an open window; call once.</summary>
        internal Font ToFont()
        {
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(_atlas);
            Raylib_cs.Raylib.UnloadImage(_atlas);
            return new Font { BaseSize = BaseSize, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC]);
        return list.ToArray();
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (Metrics != null) return Metrics.MeasureWidth(text, fontSize, bold);
        if (text.IsEmpty) return 0;
        Span<byte> utf8 = stackalloc byte[Math.Min(text.Length, MaxEncodedChars) * 3 + 1];
        Encode(text[..Math.Min(text.Length, MaxEncodedChars)], utf8);
        fixed (byte* p = utf8)
        {
            float width = Raylib_cs.Raylib.MeasureTextEx(Font, (sbyte*)p, fontSize, Spacing).X;
            return bold ? width + BoldOffset(fontSize) : width;
        }
    }

    /// <summary>
    /// Draws one line with its top-left at <paramref name="position"/> (screen pixels), bold as two draws
    /// <see cref="BoldOffset"/> apart. The text is encoded once on the stack; a longer one than the stack takes
    /// goes through raylib's string overload.
    /// </summary>
    internal void Draw(string text, Vector2 position, float fontSize, bool bold, Raylib_cs.Color color)
    {
        var boldPosition = position + new Vector2(BoldOffset(fontSize), 0);
        if (text.Length > MaxEncodedChars)
        {
            Raylib_cs.Raylib.DrawTextEx(Font, text, position, fontSize, Spacing, color);
            if (bold) Raylib_cs.Raylib.DrawTextEx(Font, text, boldPosition, fontSize, Spacing, color);
            return;
        }
        Span<byte> utf8 = stackalloc byte[text.Length * 3 + 1];
        Encode(text, utf8);
        fixed (byte* p = utf8)
        {
            Raylib_cs.Raylib.DrawTextEx(Font, (sbyte*)p, position, fontSize, Spacing, color);
            if (bold) Raylib_cs.Raylib.DrawTextEx(Font, (sbyte*)p, boldPosition, fontSize, Spacing, color);
        }
    }

    /// <summary>
    /// The box the glyph quads of one line cover when <see cref="Draw"/> puts it at the origin, placed as raylib places
    /// them (each glyph's offset less the atlas padding, advancing by the glyph's advance); bold adds its second draw.
    /// </summary>
    internal Rectangle LineBounds(string text, float fontSize, bool bold)
    {
        float scale = fontSize / Font.BaseSize, padding = Font.GlyphPadding * scale, pen = 0f;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var rune in text.EnumerateRunes())
        {
            int index = Raylib_cs.Raylib.GetGlyphIndex(Font, rune.Value);
            var glyph = Font.Glyphs[index];
            var rec = Font.Recs[index];
            if (rune.Value is not (' ' or '\t'))
            {
                float x = pen + glyph.OffsetX * scale - padding, y = glyph.OffsetY * scale - padding;
                left = MathF.Min(left, x);
                top = MathF.Min(top, y);
                right = MathF.Max(right, x + rec.Width * scale + 2 * padding);
                bottom = MathF.Max(bottom, y + rec.Height * scale + 2 * padding);
            }
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + Spacing;
        }
        if (left > right) return default;
        if (bold) right += BoldOffset(fontSize);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>Writes the text as UTF-8 with a closing zero; the buffer holds three bytes a character and one more.</summary>
    private static void Encode(ReadOnlySpan<char> text, Span<byte> utf8)
    {
        int length = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>The font has no bold face: bold text is drawn twice, this far apart.</summary>
    public static float BoldOffset(float fontSize) => MathF.Max(1f, fontSize / 28f);

    public void Dispose()
    {
        if (_owned) Raylib_cs.Raylib.UnloadFont(Font);
    }
}
