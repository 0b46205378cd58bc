namespace Vantric.Engine.UI.Internal;

/// <summary>One graphic of this frame in draw order, with what the canvas groups above it decided.</summary>
internal struct UiElement
{
    public Graphic Graphic;
    /// <summary>Axis-aligned bounds on screen, for hit tests.</summary>
    public Rect Rect;
    /// <summary>The element's own rectangle on screen before it is turned by <see cref="Angle"/> about its centre.</summary>
    public Rect DrawRect;
    /// <summary>Degrees counter-clockwise on screen.</summary>
    public float Angle;
    public float Alpha;
    public float Scale;
    public bool Blocks;
    /// <summary>A steering area (a joystick's own rectangle): it takes a press only where no control lies under it.</summary>
    public bool IsInputArea;
}
