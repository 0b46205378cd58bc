using System.Globalization;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>A slider over a float or integer field's range; a value found outside the range is written back clamped.</summary>
public sealed class SliderAgent : Agent
{
    public Text? currentText, minText, maxText;
    public Slider? slider;
    /// <summary>Minimum (x) and maximum (y).</summary>
    public Vector2 range;
    /// <summary>The user holds the slider.</summary>
    public bool pointed;

    [NonSerializedData] private Action<float>? m_moved;
    [NonSerializedData] private Action? m_showValue;
    [NonSerializedData] private float m_shown = float.NaN;
    [NonSerializedData] private string m_format = "0.##";

    public void Load(float min, float max)
    {
        base.Load();
        range = new Vector2(min, max);
        if (slider != null)
        {
            slider.onValueChanged.RemoveAllListeners();
            slider.SetValueWithoutNotify(0f);
            slider.onValueChanged.AddListener(m_moved ??= Moved);
        }
        onEdit.RemoveListener(m_showValue ??= ShowValue);
        onEdit.AddListener(m_showValue);
        m_format = FormatFor(min, max);
        m_shown = float.NaN;
        if (minText != null) minText.Content = min.ToString(m_format, CultureInfo.CurrentCulture);
        if (maxText != null) maxText.Content = max.ToString(m_format, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// A slider's track is a few hundred pixels long, so a pixel moves it by about a hundredth of its range: values show
    /// to that resolution (0 to 20 shows 16.7, 0 to 1 shows 0.42, 0 to 360 shows 128), without trailing zeros.
    /// </summary>
    internal static string FormatFor(float min, float max)
    {
        float span = MathF.Abs(max - min);
        int decimals = span > 0 && float.IsFinite(span) ? Math.Clamp(2 - (int)MathF.Floor(MathF.Log10(span)), 0, 4) : 2;
        return decimals == 0 ? "0" : "0." + new string('#', decimals);
    }

    public override void Tick()
    {
        pointed = slider != null && slider.IsPressed;
        if (Valid() && !pointed && slider != null && Access is { } access)
        {
            float current = access.ReadFloat(target);
            float position = Math.Clamp(InverseLerp(range.X, range.Y, current), 0f, 1f);
            if (current < MathF.Min(range.X, range.Y) || current > MathF.Max(range.X, range.Y)) Clamp(position);
            else slider.Value = position;
            Show(access.ReadFloat(target));
        }
        base.Tick();
    }

    /// <summary>A value moved outside the range from elsewhere is written back at the range's end, and the widget pulses.</summary>
    private void Clamp(float position)
    {
        slider!.SetValueWithoutNotify(position);
        Moved(position);
        Pulse();
    }

    private void Moved(float position) => Edit(range.X + (range.Y - range.X) * position);

    private void ShowValue()
    {
        if (Access is { } access && Valid()) Show(access.ReadFloat(target));
        else if (value is float f) Show(f);
        else if (value is int i) Show(i);
    }

    /// <summary>Writes the number only when it changed, so a steady frame makes no text.</summary>
    private void Show(float current)
    {
        if (currentText == null || current.Equals(m_shown)) return;
        m_shown = current;
        currentText.Content = current.ToString(m_format, CultureInfo.CurrentCulture);
    }

    private static float InverseLerp(float a, float b, float v) => a == b ? 0f : (v - a) / (b - a);
}
