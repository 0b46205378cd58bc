namespace VantricTools.CameraManager;

/// <summary>The motion of a <see cref="Shake"/>: smooth random wandering, or a regular swing.</summary>
public enum NoiseTypes
{
    Perlin = 0,
    Sin = 1,
}
