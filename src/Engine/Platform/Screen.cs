namespace Engine;

/// <summary>The window or device screen, in pixels; the host sets it, tests may too.</summary>
public sealed class Screen
{
    private Rect? _safeArea;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Dpi { get; set; } = 160f;

    /// <summary>The part of the screen not covered by notches and rounded corners; the whole screen unless set.</summary>
    public Rect SafeArea { get => _safeArea ?? new Rect(0, 0, Width, Height); set => _safeArea = value; }
}
