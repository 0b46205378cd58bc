namespace Vantric.Engine;

/// <summary>
/// How far a phone's notch, rounded corners and home bar reach in from each edge of the screen, in pixels.
/// A desktop host uses them to simulate a phone's safe area in a plain window.
/// </summary>
public readonly record struct ScreenInsets(float Left, float Top, float Right, float Bottom)
{
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    /// <summary>The largest part of each side of the screen that the insets may cover together: the rest is the play area.</summary>
    public const float MaxCover = 0.5f;

    /// <summary>
    /// The part of a <paramref name="width"/> × <paramref name="height"/> screen inside the insets (origin bottom
    /// left). Insets that would cover more than <see cref="MaxCover"/> of a side are scaled down to that, so a play
    /// area always remains.
    /// </summary>
    public Rect Inside(int width, int height)
    {
        var (left, right) = Fitted(Left, Right, width);
        var (top, bottom) = Fitted(Top, Bottom, height);
        return new(left, bottom, MathF.Max(0, width - left - right), MathF.Max(0, height - top - bottom));
    }

    /// <summary>Whether the insets leave a play area on such a screen as they are, without being scaled down.</summary>
    public bool FitsIn(int width, int height) => Left + Right <= width * MaxCover && Top + Bottom <= height * MaxCover;

    private static (float, float) Fitted(float first, float second, int side)
    {
        float cover = first + second, most = MathF.Max(side, 0) * MaxCover;
        if (cover <= most) return (first, second);
        float scale = most / cover;
        return (first * scale, second * scale);
    }

    public override string ToString() => $"{Left:0.##},{Top:0.##},{Right:0.##},{Bottom:0.##}";
}
