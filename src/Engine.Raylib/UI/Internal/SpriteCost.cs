using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// What drawing a sprite takes: the box its parts cover in its unit square (parts may reach past it, as horns do),
/// about how many quads raylib batches for them with curves of <c>segments</c> steps, and whether its parts can be
/// composed ahead into one image of plain (not premultiplied) colour: they can when they are all of one colour (their
/// opacities may differ), or when every part that lies over a part of another colour is opaque (so over the whole
/// sprite no two colours mix).
/// </summary>
internal readonly record struct SpriteCost(Rect Bounds, int Quads, bool OneColour, bool OpaqueWhereColoursMeet)
{
    /// <summary>raylib's rounded rectangle: six quads a corner at twelve segments, and five for the middle and sides.</summary>
    private const int RoundedRectQuads = 29;

    public static SpriteCost Of(Sprite sprite, int segments)
    {
        var parts = sprite.Parts;
        if (parts.IsEmpty) return default;
        var bounds = BoundsOf(parts[0]);
        int quads = 0;
        bool oneColour = true, opaqueWhereColoursMeet = true;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var own = BoundsOf(part);
            bounds = Rect.FromMinMax(Vector2.Min(bounds.Min, own.Min), Vector2.Max(bounds.Max, own.Max));
            quads += part.Shape switch
            {
                SpriteShape.RoundedRect => RoundedRectQuads,
                SpriteShape.Ellipse => segments / 2,
                SpriteShape.Ring => segments,
                _ => 1,
            };
            oneColour &= SameColour(part.Color, parts[0].Color);
            if (part.Color.A >= 1f) continue;
            for (int j = 0; j < i && opaqueWhereColoursMeet; j++)
                if (!SameColour(parts[j].Color, part.Color) && Overlap(own, BoundsOf(parts[j]))) opaqueWhereColoursMeet = false;
        }
        return new SpriteCost(bounds, quads, oneColour, opaqueWhereColoursMeet);
    }

    private static Rect BoundsOf(in SpritePart part) => part.Shape == SpriteShape.Triangle
        ? Rect.FromMinMax(Vector2.Min(part.A, Vector2.Min(part.B, part.C)), Vector2.Max(part.A, Vector2.Max(part.B, part.C)))
        : part.Area;

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
