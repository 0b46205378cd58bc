namespace Engine;

/// <summary>Scene-wide look: ambient light, the sun, fog.</summary>
public sealed class RenderSettings
{
}
