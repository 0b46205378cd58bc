namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the Drag event of the pointer over their element or its children.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
