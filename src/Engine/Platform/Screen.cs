namespace Vantric.Engine;

/// <summary>The window or device screen, in pixels; the host sets it, tests may too.</summary>
public sealed class Screen
{
    private Rect? _safeArea;
    private int? _nativeWidth;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public float Dpi { get; set; } = 160f;

    /// <summary>The width of the display the screen is shown on, at its native resolution; the screen's width unless set.</summary>
    public int NativeWidth { get => _nativeWidth ?? Width; set => _nativeWidth = value; }

    /// <summary>
    /// A simulated notch and home bar: the safe area is the screen less these insets (they follow a resized window).
    /// None by default; a safe area set directly wins over them.
    /// </summary>
    public ScreenInsets SafeAreaInsets { get; set; }

    /// <summary>The part of the screen not covered by notches and rounded corners (origin bottom left); the whole screen unless set or inset.</summary>
    public Rect SafeArea { get => _safeArea ?? SafeAreaInsets.Inside(Width, Height); set => _safeArea = value; }
}
