/*
 * Holds one pointer's press from Begin to End, keeping the handlers its later events go to. The
 * same Data object serves every press, so its values change under anyone who keeps it.
 */
using System.Numerics;

namespace Vantric.Engine.UI.Internal;

/// <summary>What one pointer pressed, and what gets its up, click and drag events.</summary>
internal sealed class PointerState(int id)
{
    public readonly int Id = id;
    public readonly PointerEventData Data = new() { PointerId = id };
    public bool Active;
    public SceneObject? PressObject;
    public Component? UpHandler, ClickHandler, DragHandler;

    public void Begin(Vector2 position)
    {
        Active = true;
        Data.Position = Data.PressPosition = position;
        Data.Delta = Vector2.Zero;
        Data.IsPressed = true;
        Data.IsDragging = false;
        // Restored per press, so turning it off affects only the current one.
        Data.UseDragThreshold = true;
    }

    public void End()
    {
        Active = false;
        Data.IsPressed = false;
        Data.IsDragging = false;
        PressObject = null;
        UpHandler = ClickHandler = DragHandler = null;
    }
}
