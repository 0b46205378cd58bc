using System.Numerics;
using Vantric.Engine.Raylib.Rendering.Internal;
using Vantric.Engine.Raylib.UI.Internal;
using Vantric.Engine.UI;
using Raylib_cs;
using RlRect = Raylib_cs.Rectangle;

namespace Vantric.Engine.Raylib.UI;

// The drawer's cache of looks: which commands are drawn from it, where each look sits, and its placing.
public sealed partial class CanvasDrawer
{
    /// <summary>Fewer quads than this are as cheap drawn directly as from the cache.</summary>
    private const int CachedFromQuads = 4;
    /// <summary>A moving sprite is cached at its place rounded to an eighth of a pixel, so it comes back to a few looks.</summary>
    private const float PixelSteps = 8f;
    private readonly CommandCache _cache = new();
    private AtlasSlot[] _slots = new AtlasSlot[256];
    private readonly List<(int Command, Rect At)> _placing = new();

    /// <summary>
    /// Fills <see cref="_slots"/> with each command's place in the cache (empty for those drawn directly), and draws
    /// into the cache the looks that have just become worth a place.
    /// </summary>
    private void FindSlots(ReadOnlySpan<UiDrawCommand> commands)
    {
        _cache.BeginFrame(_width, _height);
        _placing.Clear();
        for (int i = 0; i < commands.Length; i++)
        {
            _slots[i] = default;
            ref readonly var c = ref commands[i];
            if (!Cacheable(c) || !PaintsSomething(c)) continue;
            // A sprite where it is exactly, so what stands still looks as drawn shape by shape; failing that, on the
            // nearest eighth of a pixel, where a moving one comes back.
            if (!FindSlot(i, c, c.Rect) && c.Kind == UiDrawKind.Sprite) FindSlot(i, c, Snapped(c.Rect));
        }
        if (_placing.Count > 0) Place(commands);
    }

    /// <summary>The cached look of the command drawn at <paramref name="at"/>; false when it is neither there nor worth placing yet.</summary>
    private bool FindSlot(int index, in UiDrawCommand c, Rect at)
    {
        var look = c.Kind == UiDrawKind.Text
            ? CommandLook.OfText(c.Text!, c.FontSize, c.Bold, c.Color)
            : CommandLook.OfSprite(c.Sprite!, c.Color, at.Size, at.Min - SpriteAnchor(c.Rect));
        var slot = _cache.Find(look, out bool worthPlacing);
        if (slot.IsEmpty)
        {
            if (!worthPlacing) return false;
            var box = PixelBox(c, at);
            if (_cache.TryPlace(look, (int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, out slot)) _placing.Add((index, at));
        }
        _slots[index] = slot;
        return true;
    }

    /// <summary>Draws the looks that won a place this frame into their slots of the atlas.</summary>
    private void Place(ReadOnlySpan<UiDrawCommand> commands)
    {
        _cache.BeginPlacing();
        foreach (var (index, at) in _placing)
        {
            var c = commands[index];
            var slot = _slots[index];
            var anchor = Anchor(c);
            c.Rect = c.Clip = at;
            // Whole pixels of shift: the shapes take the same pixels in the atlas as they would on the screen.
            Rlgl.PushMatrix();
            Rlgl.Translatef(slot.X - (anchor.X + slot.OffsetX), slot.Y - (anchor.Y + slot.OffsetY), 0f);
            DrawCommand(c);
            Rlgl.PopMatrix();
        }
        _cache.EndPlacing();
    }

    /// <summary>
    /// Upright whole sprites and single lines of text whose shapes take more than a few quads, and whose colours the
    /// cache can compose: text is of one colour; a sprite must be, or be opaque wherever its colours meet.
    /// </summary>
    private bool Cacheable(in UiDrawCommand c)
    {
        if (c.Rotation != 0f || c.Texture != null || c.Radial || c.Clip != c.Rect) return false;
        if (c.Kind == UiDrawKind.Text) return GlyphQuads(c.Text!, c.Bold) >= CachedFromQuads;
        if (c.Sprite == null) return false;
        var cost = CostOf(c.Sprite);
        return cost.Quads >= CachedFromQuads && (cost.OneColour || cost.OpaqueWhereColoursMeet && c.Color.ToRaylib().A == 255);
    }

    /// <summary>The quads a single line takes (a bold one is drawn twice); none for several lines, which are not cached.</summary>
    private static int GlyphQuads(string text, bool bold)
    {
        int glyphs = 0;
        foreach (char ch in text)
        {
            if (ch == '\n') return 0;
            if (ch is not (' ' or '\t')) glyphs++;
        }
        return bold ? glyphs * 2 : glyphs;
    }

    private static Rect Snapped(Rect r) => r with { X = MathF.Round(r.X * PixelSteps) / PixelSteps, Y = MathF.Round(r.Y * PixelSteps) / PixelSteps };

    /// <summary>
    /// The whole point (engine units, y up) a sprite's looks are measured from: its corner's, as snapped. The same
    /// for the exact and the snapped look, and a function of the fractions of the corner only.
    /// </summary>
    private static Vector2 SpriteAnchor(Rect r)
    {
        var snapped = Snapped(r);
        return new Vector2(MathF.Floor(snapped.X), MathF.Floor(snapped.Y));
    }

    /// <summary>The screen pixel a command's cached look is placed from: a sprite's anchor, text's drawing position.</summary>
    private Vector2 Anchor(in UiDrawCommand c)
    {
        if (c.Kind == UiDrawKind.Text) return TextPosition(c);
        var anchor = SpriteAnchor(c.Rect);
        return new Vector2(anchor.X, _height - anchor.Y);
    }

    /// <summary>The pixels the command drawn at <paramref name="at"/> can touch, a pixel to spare on each side, from its anchor.</summary>
    private RlRect PixelBox(in UiDrawCommand c, Rect at)
    {
        var bounds = c.Kind == UiDrawKind.Text
            ? Offset(_font!.LineBounds(c.Text!, c.FontSize, c.Bold), TextPosition(c))
            : ToScreen(Within(CostOf(c.Sprite!).Bounds, at));
        var anchor = Anchor(c);
        float left = MathF.Floor(bounds.X) - 1, top = MathF.Floor(bounds.Y) - 1;
        float right = MathF.Ceiling(bounds.X + bounds.Width) + 1, bottom = MathF.Ceiling(bounds.Y + bounds.Height) + 1;
        return new RlRect(left - anchor.X, top - anchor.Y, right - left, bottom - top);
    }

    private static RlRect Offset(RlRect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
}
