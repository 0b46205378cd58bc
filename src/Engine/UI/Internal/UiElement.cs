namespace Engine.UI.Internal;

/// <summary>One graphic of this frame in draw order, with what the canvas groups above it decided.</summary>
internal struct UiElement
{
    public Graphic Graphic;
    public Rect Rect;
    public float Alpha;
    public float Scale;
    public bool Blocks;
    /// <summary>A steering area (a joystick's own rectangle): it takes a press only where no control lies under it.</summary>
    public bool IsInputArea;
}
