using System.Globalization;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Talvix.Internal;

namespace VantricTools.Talvix;

/// <summary>
/// A one-line input for a float, integer or text field. Its text is parsed as the kind of <see cref="link"/>;
/// a text that does not parse leaves the value as it was, and the widget pulses to show it was refused.
/// </summary>
public sealed class InputFieldAgent : Agent
{
    public InputField? input;
    /// <summary>The user is typing: the text is not overwritten.</summary>
    public bool selected;
    /// <summary>A value whose kind decides how the text is parsed.</summary>
    [NonSerializedData] public object? link;

    [NonSerializedData] private Action<string>? m_endEdit, m_select, m_deselect;
    [NonSerializedData] private string? m_shownText;
    [NonSerializedData] private long m_shownBits = long.MinValue;

    public override void Load()
    {
        base.Load();
        link = Value();
        if (input == null) return;
        // The text is kept as typed, so a number that is not an integer ("4.5") is refused whole when parsed
        // rather than having its point dropped on the way.
        input.ContentType = ContentType.Standard;
        input.onEndEdit.RemoveAllListeners();
        input.onFocusGained.RemoveAllListeners();
        input.onFocusLost.RemoveAllListeners();
        input.onEndEdit.AddListener(m_endEdit ??= _ => InputEdit());
        input.onFocusGained.AddListener(m_select ??= _ => Select());
        input.onFocusLost.AddListener(m_deselect ??= _ => Deselect());
        if (!Valid() && value != null) Show(value);
    }

    public override void Tick()
    {
        if (Valid() && !selected && input != null && Access is { } access) ShowCurrent(access);
        base.Tick();
    }

    /// <summary>Parses the typed text as the kind of <see cref="link"/> and writes it; a refused text pulses the widget.</summary>
    public void InputEdit()
    {
        if (link == null || input == null) return;
        string text = input.Text;
        switch (link)
        {
            case int:
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out int i)) Edit(i);
                else Refuse();
                break;
            case float:
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out float f) && float.IsFinite(f)) Edit(f);
                else Refuse();
                break;
            case string:
                Edit(text);
                break;
        }
    }

    public void Select() => selected = true;
    public void Deselect() => selected = false;

    /// <summary>Shows a value as the input's text, for a widget that stands for a parameter or a vector component.</summary>
    public void Show(object? shown)
    {
        if (input == null) return;
        string text = shown switch
        {
            float f => f.ToString(CultureInfo.CurrentCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
            _ => shown?.ToString() ?? "",
        };
        input.SetTextWithoutNotify(text);
        m_shownText = null;
    }

    /// <summary>The old value stays; the field shows it again and the widget pulses.</summary>
    private void Refuse()
    {
        m_shownText = null;
        m_shownBits = long.MinValue;
        if (Valid() && Access is { } access) ShowCurrent(access);
        else Show(value);
        Pulse();
    }

    /// <summary>Makes a new text only when the value changed, so a steady frame allocates nothing.</summary>
    private void ShowCurrent(FieldAccess access)
    {
        switch (access.Kind)
        {
            case ValueKind.Float: ShowNumber(BitConverter.SingleToInt32Bits(access.ReadFloat(target)), access); break;
            case ValueKind.Int: ShowNumber(access.ReadInt(target), access); break;
            case ValueKind.Text:
                string? current = access.ReadText(target);
                if (ReferenceEquals(current, m_shownText)) return;
                m_shownText = current;
                input!.SetTextWithoutNotify(current ?? "");
                break;
        }
    }

    private void ShowNumber(long bits, FieldAccess access)
    {
        if (bits == m_shownBits && m_shownText != null) return;
        m_shownBits = bits;
        m_shownText = access.Kind == ValueKind.Float
            ? access.ReadFloat(target).ToString(CultureInfo.CurrentCulture)
            : access.ReadInt(target).ToString(CultureInfo.CurrentCulture);
        input!.SetTextWithoutNotify(m_shownText);
    }
}
