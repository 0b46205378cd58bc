namespace Vantric.Engine.UI;

/// <summary>How a canvas's units follow the screen size.</summary>
public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// How a scaled canvas meets a screen of another shape: blend the width and height ratios, or take the
/// smaller (<see cref="Expand"/>: the whole reference area stays on screen) or the larger (<see cref="Shrink"/>).
/// </summary>
public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

/// <summary>
/// Scales a root canvas designed at <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> to the screen.
/// With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>, <see cref="MatchWidthOrHeight"/> 0 follows the width,
/// 1 the height, between them a geometric blend.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public float ReferenceWidth { get; set; } = 1080f;
    public float ReferenceHeight { get; set; } = 1920f;
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>The scale in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScale { get; set; } = 1f;

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceWidth <= 0 || ReferenceHeight <= 0) return ConstantScale;
        float byWidth = screenWidth / ReferenceWidth, byHeight = screenHeight / ReferenceHeight;
        switch (MatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(byWidth, byHeight);
            case ScreenMatchMode.Shrink: return MathF.Max(byWidth, byHeight);
        }
        float logWidth = MathF.Log2(byWidth), logHeight = MathF.Log2(byHeight);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
