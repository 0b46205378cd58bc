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
    /// <summary>
    /// A sprite is cached where it is exactly once it has stood there this many frames running; a moving one (the
    /// joystick's knob) would otherwise win a place at every stop, and each placement waits for the rasteriser.
    /// </summary>
    private const int FramesStanding = 10;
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
            ref readonly var c = ref commands[i];
            _slots[i] = Cacheable(c) && PaintsSomething(c) ? FindSlot(i, c) : default;
        }
        if (_placing.Count > 0) Place(commands);
    }

    /// <summary>
    /// The command's slot, placing its look when that is worth it: text once it comes back; a sprite that stands
    /// still where it is exactly, once it has stood there a while (so it looks as drawn shape by shape); a moving
    /// one on the nearest whole pixel, where it keeps one look, once that comes back.
    /// </summary>
    private AtlasSlot FindSlot(int index, in UiDrawCommand c)
    {
        var slot = _cache.Find(Look(c, c.Rect), out int framesRunning, out bool seenLately);
        if (!slot.IsEmpty) return slot;
        if (c.Kind == UiDrawKind.Text) return seenLately ? Place(index, c, c.Rect) : default;
        if (framesRunning >= FramesStanding) return Place(index, c, c.Rect);
        // Seen in the last frame too, it is settling where it is; else it has just moved (or appeared).
        if (framesRunning > 1) return default;
        var snapped = Snapped(c.Rect);
        slot = _cache.Find(Look(c, snapped), out _, out seenLately);
        return slot.IsEmpty && seenLately ? Place(index, c, snapped) : slot;
    }

    private CommandLook Look(in UiDrawCommand c, Rect at) => c.Kind == UiDrawKind.Text
        ? CommandLook.OfText(c.Text!, c.FontSize, c.Bold, c.Color)
        : CommandLook.OfSprite(c.Sprite!, c.Color, at.Size, at.Min - SpriteAnchor(c.Rect));

    /// <summary>Reserves a slot for the command's look drawn at <paramref name="at"/>, drawn into it once all are found.</summary>
    private AtlasSlot Place(int index, in UiDrawCommand c, Rect at)
    {
        var box = PixelBox(c, at);
        if (!_cache.TryPlace(Look(c, at), (int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, out var slot)) return default;
        _placing.Add((index, at));
        return slot;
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
        if (c.Rotation != 0f || c.Texture != null || c.Radial || Clipped(c)) return false;
        if (c.Kind == UiDrawKind.Text) return GlyphQuads(c.Text!, c.Bold) >= CachedFromQuads;
        if (c.Sprite == null) return false;
        var cost = CostOf(c.Sprite);
        return cost.Quads >= CachedFromQuads && (cost.OneColour || cost.OpaqueWhereColoursMeet && c.Color.ToRaylib().A == 255);
    }

    /// <summary>Drawn through a scissor: an upright fill that shows part of its sprite (see <see cref="DrawSprite"/>).</summary>
    private static bool Clipped(in UiDrawCommand c) => !c.Radial && c.Clip != c.Rect && c.Rotation == 0f;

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

    private static Rect Snapped(Rect r) => r with { X = MathF.Round(r.X), Y = MathF.Round(r.Y) };

    /// <summary>
    /// The whole point (engine units, y up) a sprite's looks are measured from: its corner, snapped. The same for the
    /// exact and the snapped look, and where the corner sits from it depends on the corner's fractions only.
    /// </summary>
    private static Vector2 SpriteAnchor(Rect r)
    {
        var snapped = Snapped(r);
        return new Vector2(snapped.X, snapped.Y);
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
