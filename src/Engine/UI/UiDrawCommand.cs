namespace Vantric.Engine.UI;

/// <summary>
/// One thing to paint, in screen pixels with the origin at the bottom-left. The colour already carries the
/// tint and the alpha of canvas groups. A sprite is limited to <see cref="Clip"/> (horizontal and vertical
/// fills); a radial fill sweeps <see cref="FillAmount"/> of a turn from <see cref="FillOrigin"/>.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Rect Rect;
    public Rect Clip;
    public Color Color;
    public Sprite? Sprite;
    /// <summary>Drawn over the rectangle in place of the sprite when set.</summary>
    public Texture? Texture;
    public bool Radial;
    public float FillAmount;
    public FillOrigin FillOrigin;
    public bool Clockwise;
    public string? Text;
    public float FontSize;
    public bool Bold;
    /// <summary>Degrees counter-clockwise on screen; 0 for most.</summary>
    public float Rotation;
    /// <summary>The screen point the command turns about.</summary>
    public System.Numerics.Vector2 Pivot;
}
