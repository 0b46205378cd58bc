namespace Engine.UI.Internal;

/// <summary>One graphic of this frame in draw order, with what the canvas groups above it decided.</summary>
internal struct UiElement
{
    public Graphic Graphic;
    public Rect Rect;
    public float Alpha;
    public float Scale;
    public bool Blocks;
}
