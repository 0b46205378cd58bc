namespace Vantric.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when a press is released over it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [NonSerializedData] public readonly UiEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
