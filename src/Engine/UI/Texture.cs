namespace Vantric.Engine.UI;

/// <summary>
/// A picture of pixels made at run time (the repository holds no image files), shown by an <see cref="Image"/>.
/// Pixel changes reach the screen after <see cref="Apply"/>, which uploads them: the host copies the pixels to
/// the graphics device on its next draw. Pixel (0, 0) is the bottom-left corner, as the screen's origin is.
/// </summary>
public sealed class Texture
{
    private readonly Color[] _pixels;

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(width <= 0 ? nameof(width) : nameof(height), "A texture has a width and height above 0.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the bottom, each from the left.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;
    /// <summary>How many times the pixels were applied; 0 until the first upload, when nothing is drawn yet.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => _pixels[Index(x, y)] = color;

    public void Fill(Color color) => Array.Fill(_pixels, color);

    /// <summary>Uploads the pixels as they stand.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} x {Height} texture.");
        return y * Width + x;
    }
}
