namespace Engine;

/// <summary>
/// How far a phone's notch, rounded corners and home bar reach in from each edge of the screen, in pixels.
/// A desktop host uses them to simulate a phone's safe area in a plain window.
/// </summary>
public readonly record struct ScreenInsets(float Left, float Top, float Right, float Bottom)
{
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    /// <summary>The part of a <paramref name="width"/> × <paramref name="height"/> screen inside the insets (origin bottom left); empty when they overlap.</summary>
    public Rect Inside(int width, int height) =>
        new(Left, Bottom, MathF.Max(0, width - Left - Right), MathF.Max(0, height - Top - Bottom));

    public override string ToString() => $"{Left:0.##},{Top:0.##},{Right:0.##},{Bottom:0.##}";
}
