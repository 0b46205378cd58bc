using System.Numerics;
using Vantric.Engine.Raylib.Rendering;
using Vantric.Engine.Raylib.Rendering.Internal;
using Vantric.Engine.Raylib.UI.Internal;
using Vantric.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace Vantric.Engine.Raylib.UI;

/// <summary>
/// Draws the world's interface over the 3D scene with raylib shapes and the <see cref="UiFont"/>. The engine's
/// draw list has its origin at the bottom-left; raylib's is the top-left, so every y is flipped here.
/// The font is loaded on the first draw (a window is needed) and becomes the world's text measurer.
/// Looks that cost many triangles and stay unchanged are drawn from a <see cref="CommandCache"/> as one quad each;
/// commands that would paint nothing (fully transparent, or wholly off the screen) are left out.
/// </summary>
public sealed partial class CanvasDrawer : IOverlayDrawer, IDisposable
{
    private const int Segments = 36;
    private readonly Vector2[] _fan = new Vector2[Segments + 2];
    private UiFont? _font;
    // Made before the window opens, so the glyphs are rasterised while it does.
    private readonly Task<UiFont.FontGlyphs?> _glyphs = UiFont.PrepareGlyphs();
    private int _width, _height;
    private readonly TextureUploads _textures = new();
    private readonly Dictionary<Sprite, SpriteCost> _spriteCosts = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Throws before the first draw and again after Dispose, which clears the field.
    /// </summary>
    public UiFont Font => _font ?? throw new InvalidOperationException("The font loads on the first draw.");

    /// <summary>The font becomes the world's text measurer on the first draw; off where the measurer is set otherwise (a replay).</summary>
    public bool MeasuresText { get; init; } = true;

    /// <summary>Unchanged costly looks are drawn from the cache; off, every command is drawn shape by shape each frame.</summary>
    public bool CachesLooks { get; init; } = true;

    /// <summary>
    /// How the font will measure text, ready before the window opens (it waits for the glyphs): set it as the world's
    /// measurer before the game starts, and every layout from the first is the one the window shows.
    /// </summary>
    public FontMetrics? Metrics() => _glyphs.Result?.Metrics;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        if (_font == null)
        {
            _font = new UiFont(world.Log, _glyphs);
            if (MeasuresText) world.Ui.TextMeasurer = _font;
        }
        (_width, _height) = (screenWidth, screenHeight);
        var commands = world.Ui.PrepareDraw().Commands;
        if (_slots.Length < commands.Length) _slots = new AtlasSlot[commands.Length * 2];
        if (CachesLooks) FindSlots(commands);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!_slots[i].IsEmpty) _cache.DrawSlot(_slots[i], Anchor(c));
            else if (PaintsSomething(c)) DrawCommand(c);
        }
    }

    private void DrawCommand(in UiDrawCommand c)
    {
        bool turned = c.Rotation != 0f;
        if (turned) BeginTurn(c);
        if (c.Kind == UiDrawKind.Text) DrawText(c);
        else DrawSprite(c);
        if (turned) Rlgl.PopMatrix();
    }

    /// <summary>False for a command that would leave every pixel as it is: no alpha, or nothing of it on the screen.</summary>
    private bool PaintsSomething(in UiDrawCommand c)
    {
        if (c.Color.ToRaylib().A == 0) return false;
        // A sprite's parts may reach past its rectangle, text past its box, and a turned command anywhere about its pivot.
        var reach = c.Kind == UiDrawKind.Text || c.Sprite == null ? c.Rect : Within(CostOf(c.Sprite).Bounds, c.Rect);
        float margin = c.Kind == UiDrawKind.Text ? c.FontSize : 1f;
        if (c.Rotation != 0f) margin += MathF.Max(reach.Width, reach.Height) + Vector2.Distance(c.Pivot, reach.Center);
        return reach.XMax + margin > 0 && reach.X - margin < _width && reach.YMax + margin > 0 && reach.Y - margin < _height;
    }

    /// <summary>A part of the unit square mapped into <paramref name="into"/>.</summary>
    private static Rect Within(Rect unit, Rect into) =>
        new(into.X + unit.X * into.Width, into.Y + unit.Y * into.Height, unit.Width * into.Width, unit.Height * into.Height);

    private SpriteCost CostOf(Sprite sprite)
    {
        if (!_spriteCosts.TryGetValue(sprite, out var cost)) _spriteCosts[sprite] = cost = SpriteCost.Of(sprite, Segments);
        return cost;
    }

    /// <summary>
    /// Turns what follows about the command's pivot. The matrix applies to each vertex as it is batched, so turned
    /// and upright commands share a batch. Screen y points down, so a counter-clockwise angle is negated.
    /// </summary>
    private void BeginTurn(in UiDrawCommand c)
    {
        var pivot = ToScreen(c.Pivot);
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        Rlgl.Rotatef(-c.Rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
    }

    /// <summary>
    /// A rectangle's top edge, YMax, becomes its screen y. At height 600, a rectangle with Y 100
    /// and height 50 has YMax 150 and lands at y 450.
    /// </summary>
    private RlRect ToScreen(Rect r) => new(r.X, _height - r.YMax, r.Width, r.Height);
    private Vector2 ToScreen(Vector2 p) => new(p.X, _height - p.Y);

    private void DrawText(in UiDrawCommand c) => _font!.Draw(c.Text!, TextPosition(c), c.FontSize, c.Bold, c.Color.ToRaylib());

    /// <summary>The top-left of a line of text, centred on its box's height, on whole pixels.</summary>
    private Vector2 TextPosition(in UiDrawCommand c) =>
        new(MathF.Round(c.Rect.X), MathF.Round(_height - c.Rect.YMax + (c.Rect.Height - c.FontSize) / 2f));

    private void DrawSprite(in UiDrawCommand c)
    {
        // A scissor is upright on screen: a turned command is drawn whole.
        bool clipped = Clipped(c);
        if (clipped)
        {
            var clip = ToScreen(c.Clip);
            if (clip.Width < 0.5f || clip.Height < 0.5f) return;
            Raylib_cs.Raylib.BeginScissorMode((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y), (int)MathF.Round(clip.Width), (int)MathF.Round(clip.Height));
        }
        if (c.Texture != null) DrawTexture(c);
        else if (c.Radial) DrawRadial(c);
        else if (c.Sprite == null) Raylib_cs.Raylib.DrawRectangleRec(ToScreen(c.Rect), c.Color.ToRaylib());
        else
            foreach (ref readonly var part in c.Sprite.Parts) DrawPart(part, c.Rect, c.Color);
        if (clipped) Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>The texture stretched over the rectangle; its rows run from the bottom, so it is drawn flipped in y.</summary>
    private void DrawTexture(in UiDrawCommand c)
    {
        var texture = _textures.Uploaded(c.Texture!);
        if (texture.Id == 0) return;
        var source = new RlRect(0, 0, texture.Width, -texture.Height);
        Raylib_cs.Raylib.DrawTexturePro(texture, source, ToScreen(c.Rect), Vector2.Zero, 0f, c.Color.ToRaylib());
    }

    private void DrawPart(in SpritePart part, Rect into, Vantric.Engine.Color tint)
    {
        var color = (part.Color * tint).ToRaylib();
        if (part.Shape == SpriteShape.Triangle)
        {
            Vector2 a = Map(part.A, into), b = Map(part.B, into), d = Map(part.C, into);
            // raylib wants counter-clockwise order on screen (y down).
            if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0) (b, d) = (d, b);
            Raylib_cs.Raylib.DrawTriangle(a, b, d, color);
            return;
        }
        var area = part.Area;
        var r = new Rect(into.X + area.X * into.Width, into.Y + area.Y * into.Height, area.Width * into.Width, area.Height * into.Height);
        var screen = ToScreen(r);
        var centre = new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2);
        switch (part.Shape)
        {
            case SpriteShape.Rect: Raylib_cs.Raylib.DrawRectangleRec(screen, color); break;
            case SpriteShape.RoundedRect: Raylib_cs.Raylib.DrawRectangleRounded(screen, Math.Clamp(part.Roundness, 0f, 1f), 12, color); break;
            case SpriteShape.Ellipse:
                if (MathF.Abs(screen.Width - screen.Height) < 0.5f) Raylib_cs.Raylib.DrawCircleSector(centre, screen.Width / 2, 0, 360, Segments, color);
                else DrawEllipse(centre, screen.Width / 2, screen.Height / 2, color);
                break;
            case SpriteShape.Ring:
                float outer = MathF.Min(screen.Width, screen.Height) / 2;
                Raylib_cs.Raylib.DrawRing(centre, outer * (1 - part.Roundness), outer, 0, 360, Segments, color);
                break;
        }
    }

    private Vector2 Map(Vector2 unit, Rect into) => ToScreen(new Vector2(into.X + unit.X * into.Width, into.Y + unit.Y * into.Height));

    private void DrawEllipse(Vector2 centre, float rx, float ry, RlColor color)
    {
        _fan[0] = centre;
        for (int i = 0; i <= Segments; i++)
        {
            // With y pointing down, a negative angle steps counter-clockwise on screen, the order
            // raylib's fan expects.
            float a = -i * MathF.Tau / Segments;
            _fan[i + 1] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        Raylib_cs.Raylib.DrawTriangleFan(_fan, Segments + 2, color);
    }

    /// <summary>A sweep of the fill amount around the centre, from the origin side, as a triangle fan clipped to the rectangle or circle.</summary>
    private void DrawRadial(in UiDrawCommand c)
    {
        var rect = ToScreen(c.Rect);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float start = c.FillOrigin switch { FillOrigin.Top => -90f, FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, _ => 180f };
        float sweep = 360f * c.FillAmount * (c.Clockwise ? 1f : -1f);
        var color = (c.Color * (c.Sprite is { } s && s.Parts.Length > 0 ? s.Parts[0].Color : Vantric.Engine.Color.White)).ToRaylib();
        var shape = c.Sprite?.BaseShape ?? SpriteShape.Rect;
        float radius = MathF.Min(rect.Width, rect.Height) / 2;
        if (shape == SpriteShape.Ring)
        {
            float thickness = c.Sprite!.Parts[0].Roundness;
            Raylib_cs.Raylib.DrawRing(centre, radius * (1 - thickness), radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), Segments, color);
            return;
        }
        if (shape is SpriteShape.Ellipse or SpriteShape.RoundedRect)
        {
            Raylib_cs.Raylib.DrawCircleSector(centre, radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), Segments, color);
            return;
        }
        int steps = Segments;
        _fan[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            float a = (start + sweep * i / steps) * MathF.PI / 180f;
            _fan[i + 1] = OnRect(centre, new Vector2(MathF.Cos(a), MathF.Sin(a)), rect.Width / 2, rect.Height / 2);
        }
        if (!c.Clockwise) Array.Reverse(_fan, 1, steps + 1);
        Raylib_cs.Raylib.DrawTriangleFan(_fan, steps + 2, color);
    }

    /// <summary>
    /// Follows the ray from the centre to whichever edge it meets first. With half sizes 50 and 20
    /// and direction (0.8, 0.6), the distances are 62.5 and 33.3, so the point lies on the
    /// horizontal edge at offset (26.7, 20). A component near zero never reaches its edge, so
    /// MaxValue leaves the choice to the other and avoids dividing by zero.
    /// </summary>
    private static Vector2 OnRect(Vector2 centre, Vector2 direction, float halfWidth, float halfHeight)
    {
        float tx = MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(tx, ty);
    }

    public void Dispose()
    {
        _font?.Dispose();
        _font = null;
        _textures.Dispose();
        _cache.Dispose();
    }
}
