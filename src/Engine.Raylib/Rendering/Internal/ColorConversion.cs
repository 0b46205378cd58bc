namespace Vantric.Engine.Raylib.Rendering.Internal;

/// <summary>The engine's floating-point colours as raylib's bytes, rounded and clamped.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(
        (byte)Math.Clamp(color.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.A * 255f + 0.5f, 0f, 255f));
}
