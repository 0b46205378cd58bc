namespace Vantric.Engine.UI;

/// <summary>
/// Base of the controls (buttons, sliders, toggles, dropdowns, input fields). A control is interactable when
/// its own flag and every canvas group above it allow it. Its look is a tint of <see cref="TargetGraphic"/>
/// (the graphic on its object unless set): normal, pressed while a pointer holds it, disabled when not interactable.
/// Pressing a control gives it the focus (<see cref="UiSystem.Selected"/>).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NonSerializedData] private bool _pressed;
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.55f);

    public Graphic? TargetGraphic { get => _targetGraphic ??= GetComponent<Graphic>(); set => _targetGraphic = value; }

    /// <summary>A pointer holds this control down.</summary>
    public bool IsPressed => _pressed;

    public bool IsFocused => SceneObject.World?.Ui.Selected == this;

    /// <summary>Own flag and every enabled canvas group above (up to one that ignores its parents).</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.ComponentList;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
                {
                    if (!group.Interactable) return false;
                    stop |= group.IgnoreParentGroups;
                }
            if (stop) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) _pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected override void OnDisable()
    {
        _pressed = false;
        if (SceneObject.World?.Ui.Selected == this) SceneObject.World.Ui.SetSelected(null);
    }

    internal void UpdateVisual(bool groupsInteractable)
    {
        var graphic = TargetGraphic;
        if (graphic == null) return;
        graphic.Tint = !(Interactable && groupsInteractable) ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }

    internal void Selected() => OnFocusGained();
    internal void Deselected() => OnFocusLost();
    internal void ProcessKeys(Input input) => OnFocusedFrame(input);

    /// <summary>The control got the focus.</summary>
    private protected virtual void OnFocusGained() { }
    /// <summary>The control lost the focus.</summary>
    private protected virtual void OnFocusLost() { }
    /// <summary>Each frame while focused, after pointer events: keys and typed text.</summary>
    private protected virtual void OnFocusedFrame(Input input) { }
}
