using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// One primitive of a sprite, placed in the sprite's unit square (0..1 on both axes, y up).
/// <see cref="Roundness"/> is the corner radius of a rounded rectangle as a fraction of half its shorter side,
/// or the thickness of a ring as a fraction of its radius. A triangle uses <see cref="A"/>, <see cref="B"/>, <see cref="C"/>.
/// The colour multiplies the element's colour, so white parts take the element's tint.
/// </summary>
public readonly record struct SpritePart(SpriteShape Shape, Rect Area, Color Color, float Roundness = 0f, Vector2 A = default, Vector2 B = default, Vector2 C = default)
{
    public static SpritePart Box(float x, float y, float w, float h, Color color) => new(SpriteShape.Rect, new Rect(x, y, w, h), color);
    public static SpritePart Rounded(float x, float y, float w, float h, float roundness, Color color) => new(SpriteShape.RoundedRect, new Rect(x, y, w, h), color, roundness);
    public static SpritePart Ellipse(float cx, float cy, float rx, float ry, Color color) => new(SpriteShape.Ellipse, new Rect(cx - rx, cy - ry, rx * 2, ry * 2), color);
    public static SpritePart Circle(float cx, float cy, float r, Color color) => Ellipse(cx, cy, r, r, color);
    public static SpritePart Ring(float cx, float cy, float r, float thickness, Color color) => new(SpriteShape.Ring, new Rect(cx - r, cy - r, r * 2, r * 2), color, thickness);
    public static SpritePart Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => new(SpriteShape.Triangle, default, color, 0f, a, b, c);
}
