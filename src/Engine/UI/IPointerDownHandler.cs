namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the PointerDown event of the pointer over their element or its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
