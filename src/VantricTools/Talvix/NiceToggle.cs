using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>
/// A two-state switch: a knob sliding along a track, with a label on the side opposite the knob. Colours and
/// the knob glide to the state's targets; <see cref="Teleport"/> puts them there at once.
/// </summary>
public sealed class NiceToggle : Behaviour
{
    public Image? centerImage, backImage;
    public RectTransform? centerRT, backRT;
    public Text? text;
    /// <summary>The switch's button; its click presses the switch.</summary>
    public Button? button;
    public StateSettings trueSet = new() { text = "ON" };
    public StateSettings falseSet = new() { text = "OFF" };
    public float offset = 20f;
    public bool value;
    public Color backColor = Color.White, textColor = Color.White;
    /// <summary>Target knob x.</summary>
    public float position;
    /// <summary>Smoothed knob x.</summary>
    public float p;

    /// <summary>Called with the new value on every press.</summary>
    [NonSerializedData] public Action<bool>? pressed;

    [NonSerializedData] private Action? m_press;

    // Bound here, not on the template: a copy's button starts without listeners.
    protected override void OnCreate() => button?.onClick.AddListener(m_press ??= Press);

    public void Initialize(bool b)
    {
        value = b;
        Refresh();
        Teleport();
    }

    public void Refresh()
    {
        var set = value ? trueSet : falseSet;
        if (text != null)
        {
            text.Content = set.text;
            text.Alignment = value ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        }
        backColor = set.backColor;
        textColor = set.textColor;
        position = Target();
    }

    /// <summary>The knob's x for the current state, from the widths as they are now (a layout may resize the track).</summary>
    private float Target()
    {
        float knob = centerRT?.Rect.Width ?? 0f, track = backRT?.Rect.Width ?? 0f;
        return value ? track / 2f - knob / 2f + offset : knob / 2f - track / 2f - offset;
    }

    public void Press()
    {
        value = !value;
        pressed?.Invoke(value);
        Refresh();
    }

    public void Teleport()
    {
        if (backImage != null) backImage.Color = backColor;
        if (text != null) text.Color = textColor;
        p = position;
        PlaceKnob();
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        position = Target();
        if (backImage != null) backImage.Color = Lerp(backImage.Color, backColor, 5f * dt);
        if (text != null) text.Color = Lerp(text.Color, textColor, 5f * dt);
        p += (position - p) * Math.Clamp(10f * dt, 0f, 1f);
        PlaceKnob();
    }

    private void PlaceKnob()
    {
        if (centerRT == null) return;
        var at = centerRT.AnchoredPosition;
        if (at.X != p) centerRT.AnchoredPosition = new Vector2(p, at.Y);
    }

    private static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }
}
