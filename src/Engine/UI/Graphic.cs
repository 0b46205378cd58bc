namespace Vantric.Engine.UI;

/// <summary>
/// Base of the elements that draw (images, texts). Its colour is multiplied by the tint its control sets
/// (pressed, disabled) and by the alpha of the canvas groups above it. With <see cref="RaycastTarget"/> it
/// takes pointer hits over its rectangle, even when fully transparent, so nothing below it gets them.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;

    public Color Color { get => _color; set => _color = value; }

    /// <summary>The colour's alpha alone, for fades.</summary>
    public float Alpha { get => _color.A; set => _color = _color with { A = value }; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by the control that shows this graphic; not designer data.</summary>
    [NonSerializedData] internal Color Tint = Color.White;

    /// <summary>Adds this element's draw commands; <paramref name="screenRect"/> is its rectangle in pixels, <paramref name="scale"/> pixels per unit.</summary>
    internal abstract void Populate(UiDrawList list, UiSystem ui, Rect screenRect, Color color, float scale);
}
