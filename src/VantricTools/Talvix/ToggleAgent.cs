using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>A switch for a bool field. It starts on the field's value and does not follow later changes made elsewhere.</summary>
public sealed class ToggleAgent : Agent
{
    public Image? back;
    public NiceToggle? niceToggle;

    [NonSerializedData] private Action<bool>? m_pressed;

    public override void Load()
    {
        base.Load();
        if (niceToggle == null) return;
        niceToggle.Initialize(Valid() && Value() is bool current && current);
        niceToggle.pressed = m_pressed ??= Pressed;
    }

    private void Pressed(bool on) => Edit(on);
}
