namespace VantricTools.CameraManager;

/// <summary>The amplitude envelope of a <see cref="Shake"/> over its duration.</summary>
public enum SmoothTypes
{
    Constant = 0,
    EaseIn = 1,
    EaseOut = 2,
    /// <summary>Rises to half the amplitude, then falls back to nothing.</summary>
    EaseInOut = 3,
}
