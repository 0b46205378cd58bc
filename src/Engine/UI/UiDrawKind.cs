namespace Vantric.Engine.UI;

/// <summary>What one draw command paints.</summary>
public enum UiDrawKind
{
    /// <summary>A sprite stretched over the rectangle (a plain rectangle when the sprite is none).</summary>
    Sprite,
    /// <summary>One run of text in one style, its box's top-left at the rectangle's top-left.</summary>
    Text,
}
