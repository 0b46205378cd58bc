namespace Vantric.Engine.UI;

/// <summary>
/// A picture made in code from primitive shapes; the repository holds no image files. Immutable, shared
/// by every image that shows it. <see cref="AspectRatio"/> (width / height) is what preserve-aspect keeps.
/// </summary>
public sealed class Sprite
{
    private readonly SpritePart[] _parts;

    public string Name { get; }
    public float AspectRatio { get; }
    public ReadOnlySpan<SpritePart> Parts => _parts;

    public Sprite(string name, IEnumerable<SpritePart> parts, float aspectRatio = 1f)
    {
        if (aspectRatio <= 0) throw new ArgumentOutOfRangeException(nameof(aspectRatio), "An aspect ratio is positive.");
        Name = name;
        _parts = [.. parts];
        AspectRatio = aspectRatio;
    }

    /// <summary>The shape of a one-part sprite (fills of circles and rings follow it), else <see cref="SpriteShape.Rect"/>.</summary>
    public SpriteShape BaseShape => _parts.Length == 1 ? _parts[0].Shape : SpriteShape.Rect;

    public override string ToString() => Name;
}
