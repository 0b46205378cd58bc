namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the BeginDrag event of the pointer over their element or its children.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
