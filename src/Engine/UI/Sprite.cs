namespace Engine.UI;

/// <summary>
/// A picture made in code from primitive shapes; the repository holds no image files. Immutable, shared
/// by every image that shows it. <see cref="AspectRatio"/> (width / height) is what preserve-aspect keeps.
/// A sprite may instead show a <see cref="UI.Picture"/>, a bitmap made at run time (a chart, say).
/// </summary>
public sealed class Sprite
{
    private readonly SpritePart[] _parts;

    public string Name { get; }
    public float AspectRatio { get; }
    public ReadOnlySpan<SpritePart> Parts => _parts;
    public Picture? Picture { get; }

    public Sprite(string name, IEnumerable<SpritePart> parts, float aspectRatio = 1f)
    {
        if (aspectRatio <= 0) throw new ArgumentOutOfRangeException(nameof(aspectRatio), "An aspect ratio is positive.");
        Name = name;
        _parts = [.. parts];
        AspectRatio = aspectRatio;
    }

    /// <summary>A sprite that shows a bitmap picture of the given width / height.</summary>
    public Sprite(string name, Picture picture, float aspectRatio) : this(name, [], aspectRatio) => Picture = picture;

    /// <summary>The shape of a one-part sprite (fills of circles and rings follow it), else <see cref="SpriteShape.Rect"/>.</summary>
    public SpriteShape BaseShape => _parts.Length == 1 ? _parts[0].Shape : SpriteShape.Rect;

    public override string ToString() => Name;
}
