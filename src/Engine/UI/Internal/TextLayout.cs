/*
 * Turns a string into positioned runs in two passes. Tokenize splits it into words, spaces, icons
 * and line breaks and resolves tags into a style on each token; Arrange then walks the tokens with
 * a pen position, wraps lines, merges neighbouring tokens of equal style into runs and aligns the
 * result in the box. Update is the entry point and skips both passes while its inputs are
 * unchanged. Tokens hold indices into the text, so both passes must be given the same string.
 */
using System.Globalization;

namespace Vantric.Engine.UI.Internal;

/// <summary>
/// Lines and styled runs of one text, laid out in the text's own units from the top-left of its box (y down).
/// Recomputed only when the text, its style or its box change, so a steady frame reuses it as it is.
/// Rich text: &lt;b&gt;, &lt;size=N&gt;, &lt;color=#RRGGBB[AA]&gt; with their closing tags, &lt;sprite name=X&gt; and &lt;br&gt;;
/// anything else stays literal.
/// </summary>
internal sealed class TextLayout
{
    internal struct Run
    {
        public string? Text;
        public Sprite? Icon;
        public float X, Y, Width, Height, Size;
        public bool Bold, HasColor;
        public Color Color;
    }

    /// <summary>
    /// A piece of the source text from Start up to but not including End. Icons and tag line breaks
    /// have an empty range and are told apart by Icon and Newline.
    /// </summary>
    private struct Token
    {
        public int Start, End;
        public bool Space, Newline;
        public Sprite? Icon;
        public float Size;
        public bool Bold, HasColor;
        public Color Color;
    }

    private readonly List<Run> _runs = new();
    private readonly List<Token> _tokens = new();
    /// <summary>
    /// Stacks of the open size and color tags, the innermost last. A closing tag removes the last
    /// entry and so brings back the style around it.
    /// </summary>
    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();
    private string? _text;
    private float _fontSize, _boxWidth, _boxHeight;
    private bool _bold, _rich, _wrap, _valid;
    private TextAlignment _alignment;
    private ITextMeasurer? _measurer;

    /// <summary>
    /// The live list, not a copy: the next recomputation clears and refills it.
    /// </summary>
    public IReadOnlyList<Run> Runs => _runs;
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    public float CaretX { get; private set; }
    public float CaretY { get; private set; }
    public float CaretHeight { get; private set; }

    public void Update(string text, float fontSize, bool bold, bool rich, bool wrap, TextAlignment alignment, float boxWidth, float boxHeight, ITextMeasurer measurer)
    {
        // Strings are compared by reference, which costs the same for long texts; an equal string
        // in another instance just causes a new layout.
        if (_valid && ReferenceEquals(text, _text) && fontSize == _fontSize && bold == _bold && rich == _rich && wrap == _wrap
            && alignment == _alignment && boxWidth == _boxWidth && boxHeight == _boxHeight && ReferenceEquals(measurer, _measurer)) return;
        (_text, _fontSize, _bold, _rich, _wrap, _alignment, _boxWidth, _boxHeight, _measurer, _valid) =
            (text, fontSize, bold, rich, wrap, alignment, boxWidth, boxHeight, measurer, true);
        Tokenize(text, fontSize, bold, rich);
        Arrange(text, fontSize, measurer);
    }

    private void Tokenize(string text, float fontSize, bool bold, bool rich)
    {
        // Emptying the stacks keeps tags left open in the previous text from styling this one.
        _tokens.Clear();
        _sizes.Clear();
        _colors.Clear();
        // Bold is a depth rather than a flag so that nested tags close correctly. Text that is
        // bold by default starts at 1, so a closing tag can turn even that off.
        int boldDepth = bold ? 1 : 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (rich && c == '<' && TryTag(text, i, ref boldDepth, out int next, out var icon))
            {
                if (icon != null) AddToken(i, i, icon, fontSize, boldDepth, newline: false);
                else if (next < 0) { next = -next; AddToken(i, i, null, fontSize, boldDepth, newline: true); }
                i = next;
                continue;
            }
            if (c == '\n') { AddToken(i, i + 1, null, fontSize, boldDepth, newline: true); i++; continue; }
            // Collects a stretch of only spaces or only other characters. A '<' ends it so the tag
            // check can run there, except in first place: that one was already refused as a tag,
            // and taking it as text keeps the loop moving. "a <b>c" gives "a", " " and "c".
            int start = i;
            bool space = c == ' ';
            while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space && !(rich && text[i] == '<' && i > start)) i++;
            AddToken(start, i, null, fontSize, boldDepth, newline: false, space);
        }
    }

    private void AddToken(int start, int end, Sprite? icon, float baseSize, int boldDepth, bool newline, bool space = false)
    {
        // The style is copied into the token, since the stacks will have changed by the time
        // Arrange runs. HasColor separates an explicit white from no color tag at all.
        _tokens.Add(new Token
        {
            Start = start, End = end, Icon = icon, Newline = newline, Space = space,
            Size = _sizes.Count > 0 ? _sizes[^1] : baseSize,
            Bold = boldDepth > 0,
            HasColor = _colors.Count > 0,
            Color = _colors.Count > 0 ? _colors[^1] : Color.White,
        });
    }

    /// <summary>Reads a known tag at <paramref name="at"/>; <paramref name="next"/> is the index after it (negated for a line break).</summary>
    private bool TryTag(string text, int at, ref int boldDepth, out int next, out Sprite? icon)
    {
        icon = null;
        next = 0;
        int close = text.IndexOf('>', at);
        // Returning false makes the caller show the '<' as text. That covers a missing '>', an
        // unknown tag and a bad value.
        if (close < 0) return false;
        var tag = text.AsSpan(at + 1, close - at - 1).Trim();
        next = close + 1;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { boldDepth++; return true; }
        // A closing tag without a partner is swallowed and changes nothing, as with size and color
        // below.
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { boldDepth = Math.Max(0, boldDepth - 1); return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { if (_sizes.Count > 0) _sizes.RemoveAt(_sizes.Count - 1); return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1); return true; }
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase)) { next = -next; return true; }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            // TrimEnd takes a set of characters, so it strips trailing p and x in whichever order;
            // "24px" becomes "24".
            var value = tag[5..].Trim().TrimEnd("px").Trim('"');
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0) return false;
            _sizes.Add(size);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim().Trim('"');
            if (!TryColor(value, out var color)) return false;
            _colors.Add(color);
            return true;
        }
        if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
        {
            // The name is whatever follows the first '=', so both "sprite=coin" and "sprite
            // name=coin" work.
            int eq = tag.IndexOf('=');
            if (eq < 0) return false;
            var name = tag[(eq + 1)..].Trim().Trim('"');
            if (!SpriteLibrary.TryGet(name.ToString(), out var sprite)) return false;
            icon = sprite;
            return true;
        }
        return false;
    }

    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("white", Color.White), ("black", Color.Black), ("red", Color.Red), ("green", Color.Green), ("blue", Color.Blue),
        ("yellow", Color.Yellow), ("grey", Color.Gray), ("gray", Color.Gray),
    ];

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        // A leading '#' commits to hex: a malformed value fails and is not tried as a name.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        foreach (var (name, named) in NamedColors)
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase)) { color = named; return true; }
        color = default;
        return false;
    }

    private void Arrange(string text, float fontSize, ITextMeasurer measurer)
    {
        _runs.Clear();
        float x = 0, top = 0, lineHeight = measurer.LineHeight(fontSize), widest = 0;
        int lineFirstRun = 0;
        bool lineHasContent = false;
        // The open run as a range of the text; -1 means none. Runs stay open across tokens so that
        // a phrase in one style becomes a single run.
        int runStart = -1, runEnd = -1;
        float runX = 0;
        Token runStyle = default;

        void FlushRun()
        {
            if (runStart < 0) return;
            // Spaces at the end are dropped from the stored run, but the pen has already moved
            // past them, so the next run still starts after the gap. A run of only spaces produces
            // nothing.
            var segment = text.AsSpan(runStart, runEnd - runStart).TrimEnd(' ');
            if (segment.Length > 0)
            {
                float width = measurer.MeasureWidth(segment, runStyle.Size, runStyle.Bold);
                _runs.Add(new Run
                {
                    Text = segment.ToString(), X = runX, Width = width,
                    Size = runStyle.Size, Bold = runStyle.Bold, HasColor = runStyle.HasColor, Color = runStyle.Color,
                    Height = measurer.LineHeight(runStyle.Size),
                });
            }
            runStart = -1;
        }

        void FinishLine(bool last)
        {
            FlushRun();
            float lineWidth = 0;
            // Measured from the stored runs, so trailing spaces do not affect alignment or the
            // caret.
            for (int r = lineFirstRun; r < _runs.Count; r++) lineWidth = MathF.Max(lineWidth, _runs[r].X + _runs[r].Width);
            for (int r = lineFirstRun; r < _runs.Count; r++)
            {
                var run = _runs[r];
                run.Y = top + lineHeight - run.Height;
                _runs[r] = run;
            }
            widest = MathF.Max(widest, lineWidth);
            // Overwritten for each line, so the caret ends up behind the last one. It must be set
            // before AlignLine, which shifts it together with the runs.
            CaretX = lineWidth;
            CaretY = top;
            CaretHeight = lineHeight;
            AlignLine(lineFirstRun, lineWidth);
            // The last line keeps top and lineHeight, from which the total height is computed
            // below.
            if (last) return;
            top += lineHeight;
            x = 0;
            // A new line starts at the base font's height, so an empty line still takes up room
            // and small text does not shrink its line.
            lineHeight = measurer.LineHeight(fontSize);
            lineFirstRun = _runs.Count;
            lineHasContent = false;
        }

        foreach (var token in _tokens)
        {
            if (token.Newline) { FinishLine(last: false); continue; }
            float height = measurer.LineHeight(token.Size);
            if (token.Space)
            {
                // Spaces at the start of a line are dropped, whether it began by wrapping, by a
                // line break or with the text.
                if (!lineHasContent) continue;
                if (runStart < 0 || !SameStyle(runStyle, token) || runEnd != token.Start) { FlushRun(); runStart = token.Start; runStyle = token; runX = x; }
                runEnd = token.End;
                x += measurer.MeasureWidth(text.AsSpan(token.Start, token.End - token.Start), token.Size, token.Bold);
                continue;
            }
            float width = token.Icon != null ? token.Size * 1.1f : measurer.MeasureWidth(text.AsSpan(token.Start, token.End - token.Start), token.Size, token.Bold);
            float trailing = runStart >= 0 ? TrailingSpaceWidth(text, runStart, runEnd, runStyle, measurer) : 0;
            // A word wider than the box stays whole on its own line, because a line without
            // content never wraps. The small tolerance keeps rounding from wrapping text that fits
            // exactly.
            if (_wrap && lineHasContent && x - trailing + width > _boxWidth + 0.01f)
            {
                x -= trailing;
                FinishLine(last: false);
            }
            // Raised only after the wrap decision, so a tall word that moves down does not stretch
            // the line it left.
            lineHeight = MathF.Max(lineHeight, height);
            if (token.Icon != null)
            {
                // Closes the text before the icon, so runs stay in reading order and later text
                // opens a new run.
                FlushRun();
                _runs.Add(new Run { Icon = token.Icon, X = x, Width = width, Height = token.Size, Size = token.Size, HasColor = token.HasColor, Color = token.Color });
            }
            else
            {
                // A run is one slice of the source, so its tokens must touch. Where a tag stood
                // between two tokens, joining them would bring the tag's characters into the text,
                // even if the style is equal.
                if (runStart < 0 || !SameStyle(runStyle, token) || runEnd != token.Start) { FlushRun(); runStart = token.Start; runStyle = token; runX = x; }
                runEnd = token.End;
            }
            x += width;
            lineHasContent = true;
        }
        // Runs even without tokens, so an empty text has the height of one line and a valid caret.
        FinishLine(last: true);
        ContentWidth = widest;
        ContentHeight = top + lineHeight;
        AlignVertically();
    }

    private static float TrailingSpaceWidth(string text, int start, int end, Token style, ITextMeasurer measurer)
    {
        var span = text.AsSpan(start, end - start);
        int spaces = span.Length - span.TrimEnd(' ').Length;
        return spaces == 0 ? 0 : measurer.MeasureWidth(span[^spaces..], style.Size, style.Bold);
    }

    private static bool SameStyle(Token a, Token b) => a.Size == b.Size && a.Bold == b.Bold && a.HasColor == b.HasColor && a.Color == b.Color;

    private void AlignLine(int firstRun, float lineWidth)
    {
        // The enum's values must run row by row, three columns each: the remainder gives 0, 0.5 or
        // 1 for the column. Value 5 has remainder 2, so the line takes all the free width on its
        // left.
        float k = (int)_alignment % 3 * 0.5f;
        // Negative when the line is wider than the box; a centred line then sticks out equally on
        // both sides.
        float shift = (_boxWidth - lineWidth) * k;
        if (shift == 0) return;
        for (int r = firstRun; r < _runs.Count; r++)
        {
            var run = _runs[r];
            run.X += shift;
            _runs[r] = run;
        }
        CaretX += shift;
    }

    private void AlignVertically()
    {
        // Integer division gives the row: value 5 is row 1, so half of the free height goes above.
        // This has to wait until ContentHeight is known, unlike the shift per line.
        float k = (int)_alignment / 3 * 0.5f;
        float shift = (_boxHeight - ContentHeight) * k;
        if (shift == 0) return;
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            run.Y += shift;
            _runs[r] = run;
        }
        CaretY += shift;
    }
}
