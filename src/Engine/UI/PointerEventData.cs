using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>One pointer (the mouse, or a finger) as the interface sees it; one instance per pointer, reused.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse pointer's id; fingers use their finger id.</summary>
    public const int MouseId = -1;

    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>The topmost graphic under the pointer when the event was raised.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>A pointer-down handler may turn this off to get drag events from the first pixel of movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
