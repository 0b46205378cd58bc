/*
 * Turns a pointer position or a value set from code into a number within a range, and shows it by
 * moving the anchors of two optional rectangles. Pointer input becomes a fraction of the track in
 * FollowPointer, passes through NormalizedValue into Value, and ends in Set like the other
 * changes. Set limits and stores the number, refreshes the anchors through UpdateVisuals, then
 * notifies listeners.
 */
using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider's rectangle (or the handle's parent, when there is a handle). <see cref="onValueChanged"/> is
/// raised by every change, also one made from code; <see cref="SetValueWithoutNotify"/> is silent.
/// <see cref="FillRect"/> and <see cref="HandleRect"/> follow the value through their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue, _maxValue = 1f, _value;
    private bool _wholeNumbers;

    [NonSerializedData] public readonly UiEvent<float> onValueChanged = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Re-applies the current value to the new range: raising the minimum from 0 to 5 while the
    /// value is 3 moves it to 5 and raises the event.
    /// </summary>
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, notify: true); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, notify: true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // Also works when the minimum exceeds the maximum: from 10 to 0, a value of 7 gives (7 -
        // 10) / (0 - 10) = 0.3. Equal ends would divide by zero, hence the 0.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound is above its upper one, so the ends are sorted
        // first.
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        // Halves go to the even neighbour: 2.5 becomes 2.
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        // Needed even for an unchanged value, since a new range alters its fraction: 1 of 0..1 is
        // 1, but 1 of 0..2 is 0.5.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        eventData.UseDragThreshold = false;
        FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // IsPressed is set only if the control was interactable at the press, so a drag begun
        // while disabled has no effect.
        if (IsInteractable() && IsPressed) FollowPointer(eventData.Position);
    }

    private void FollowPointer(Vector2 position)
    {
        var area = (HandleRect?.Parent as RectTransform ?? RectTransform).WorldRect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? (area.Width > 0 ? (position.X - area.X) / area.Width : 0f)
            : (area.Height > 0 ? (position.Y - area.Y) / area.Height : 0f);
        // May lie outside 0 to 1 when the pointer leaves the track; the NormalizedValue setter
        // clamps it.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            // Reversed, the fill grows from the far end: n = 0.3 spans 0.7 to 1.
            float low = reversed ? 1f - n : 0f, high = reversed ? 1f : n;
            FillRect.AnchorMin = horizontal ? new Vector2(low, 0) : new Vector2(0, low);
            FillRect.AnchorMax = horizontal ? new Vector2(high, 1) : new Vector2(1, high);
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1f - n : n;
            // Both anchors coincide along the slider, so the handle's length there comes from its
            // SizeDelta alone.
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
