/*
 * Holds a boolean and mirrors it onto a graphic's Enabled flag; clicks and both setters end in
 * Set, which returns early when the value is unchanged, so listeners hear only real changes.
 */
namespace Vantric.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; <see cref="Graphic"/> (a check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    [NonSerializedData] public readonly UiEvent<bool> onValueChanged = new();

    /// <summary>
    /// Syncs the new graphic at once, since a later Set to the same value would skip it.
    /// </summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; UpdateGraphic(); } }

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (_graphic != null) _graphic.Enabled = _isOn;
    }
}
