/*
 * Carries colours as four floats, with helpers that build, blend and parse them, each returning a
 * new value. Hex text passes through TryParseHex into FromBytes, and FromHex wraps that path to
 * throw where TryParseHex returns false. Neither the constructor nor the operators clamp, so
 * components can leave [0, 1].
 */
using System.Numerics;

namespace Vantric.Engine;

/// <summary>A linear RGBA colour with components in [0, 1].</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; any leading '#' may be left out.</summary>
    public static Color FromHex(string hex)
    {
        // TrimStart drops every leading '#', so "##FF0000" passes here, while TryParseHex alone
        // takes off just one.
        if (!TryParseHex(hex.TrimStart('#'), out var color))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        return color;
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA", the one leading '#' optional; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint v)) return false;
        // Six digits carry no alpha: shifting them up a byte and filling the low one makes them
        // opaque, so FF8000 becomes FF8000FF, which is (1, 0.502, 0, 1).
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamped so that a t outside [0, 1] gives an end colour rather than overshooting.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha too: White * 0.5 is half transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public Vector4 ToVector4() => new(R, G, B, A);
}
