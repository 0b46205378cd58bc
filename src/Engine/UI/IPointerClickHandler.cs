namespace Vantric.Engine.UI;

/// <summary>Implemented by components that take the PointerClick event of the pointer over their element or its children.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
