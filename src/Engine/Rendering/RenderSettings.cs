using System.Numerics;

namespace Vantric.Engine;

/// <summary>Scene-wide look: ambient light, the sun, linear fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.9f);
    /// <summary>Direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;
}
