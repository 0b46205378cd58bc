namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the EndDrag event of the pointer over their element or its children.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
