namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the PointerUp event of the pointer over their element or its children.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
