using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>Scrolls the console's open page by dragging it, as a finger does on a phone; the drag starts on anything in the window that is not a drag control of its own.</summary>
public sealed class TalvixScroll : Behaviour, IDragHandler
{
    public TalvixGUI? console;

    public void OnDrag(PointerEventData eventData)
    {
        if (console == null) return;
        float scale = console.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        console.Scroll(eventData.Delta.Y / (scale > 0f ? scale : 1f));
    }
}
