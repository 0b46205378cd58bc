using System.Numerics;

namespace Vantric.Engine.Raylib.UI.Internal;

/// <summary>
/// What a draw command paints, apart from where: two commands with the same look cover the same pixels, one shifted by
/// whole pixels from the other. A sprite is its sprite, tint, size and where its corner sits from a whole point (shapes
/// are not smoothed, so fractions of a pixel decide which pixels an edge takes); text is its string, size, weight and
/// colour (it is drawn at whole pixels).
/// </summary>
internal readonly record struct CommandLook(object Content, Color Color, Vector2 Size, Vector2 Offset, bool Bold)
{
    public static CommandLook OfSprite(Vantric.Engine.UI.Sprite sprite, Color tint, Vector2 size, Vector2 offset) =>
        new(sprite, tint, size, offset, false);

    public static CommandLook OfText(string text, float fontSize, bool bold, Color color) => new(text, color, new Vector2(fontSize, 0f), Vector2.Zero, bold);
}
