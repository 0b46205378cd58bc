using System.Globalization;
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

public static class ColorExtensions
{
    /// <summary>An opaque colour from the first six characters of <paramref name="s"/>, read as RRGGBB (no leading "#").</summary>
    public static Color HexToColor(this string s)
    {
        if (s.Length < 6) throw new ArgumentException($"'{s}' is not a colour: six hexadecimal digits RRGGBB are expected.", nameof(s));
        return Color.FromBytes(Byte(s, 0), Byte(s, 2), Byte(s, 4));
    }

    /// <summary>The red, green and blue of <paramref name="_colorB"/> with the alpha of <paramref name="_colorA"/>.</summary>
    public static Color WithColor(this Color _colorA, Color _colorB) => _colorB with { A = _colorA.A };

    public static Color WithAlpha(this Color _colorA, float _alpha) => _colorA with { A = _alpha };

    /// <summary>A new texture of that size filled with the colour, uploaded so an image can show it at once.</summary>
    public static Vantric.Engine.UI.Texture ToTexture(this Color _color, int _width, int _height)
    {
        var texture = new Vantric.Engine.UI.Texture(_width, _height);
        texture.Fill(_color);
        texture.Apply();
        return texture;
    }

    private static byte Byte(string s, int at) =>
        byte.TryParse(s.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value)
            ? value
            : throw new ArgumentException($"'{s}' is not a colour: '{s.Substring(at, 2)}' is not a hexadecimal byte.", nameof(s));
}
