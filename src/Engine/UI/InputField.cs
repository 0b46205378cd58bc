using System.Text;

namespace Vantric.Engine.UI;

/// <summary>
/// A one-line text input. Pressing it gives it the focus (<see cref="onFocusGained"/>); while focused it takes
/// the typed characters that its <see cref="ContentType"/> allows, Backspace removes the last one, and a caret
/// blinks after the text. Enter, or pressing anywhere else, ends the edit: <see cref="onEndEdit"/>, then
/// <see cref="onFocusLost"/>. <see cref="TextComponent"/> shows the text, <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    [NonSerializedData] private readonly StringBuilder _edit = new();
    [NonSerializedData] private double _focusTime;

    [NonSerializedData] public readonly UiEvent<string> onValueChanged = new();
    [NonSerializedData] public readonly UiEvent<string> onEndEdit = new();
    [NonSerializedData] public readonly UiEvent<string> onFocusGained = new();
    [NonSerializedData] public readonly UiEvent<string> onFocusLost = new();

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public ContentType ContentType { get; set; } = ContentType.Standard;
    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Setting the text from code raises <see cref="onValueChanged"/> when it changes.</summary>
    public string Text { get => _text; set => SetText(value ?? "", notify: true); }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>Gives this field the focus, as a press on it does.</summary>
    public void Focus() => SceneObject.World?.Ui.SetSelected(this);

    public void OnPointerClick(PointerEventData eventData) { }

    protected override void OnEnable() => ShowText();

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) { ShowText(); return; }
        _text = value;
        ShowText();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        if (TextComponent != null)
        {
            TextComponent.Content = _text;
            TextComponent.RichText = false;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    private protected override void OnFocusGained()
    {
        _focusTime = SceneObject.World?.Time.UnscaledTimeSinceStart ?? 0d;
        onFocusGained.Invoke(_text);
    }

    private protected override void OnFocusLost()
    {
        if (TextComponent != null) TextComponent.ShowCaret = false;
        onEndEdit.Invoke(_text);
        onFocusLost.Invoke(_text);
    }

    private protected override void OnFocusedFrame(Input input)
    {
        if (!IsInteractable()) { SceneObject.World?.Ui.SetSelected(null); return; }
        if (input.TypedText.Length > 0 || input.GetKeyDown(Key.Backspace)) Edit(input);
        if (TextComponent != null)
        {
            double since = (SceneObject.World?.Time.UnscaledTimeSinceStart ?? 0d) - _focusTime;
            TextComponent.ShowCaret = since % 1d < 0.5d;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) SceneObject.World?.Ui.SetSelected(null);
    }

    private void Edit(Input input)
    {
        _edit.Clear().Append(_text);
        if (input.GetKeyDown(Key.Backspace) && _edit.Length > 0) _edit.Length--;
        foreach (char c in input.TypedText)
        {
            if (c == '\b') { if (_edit.Length > 0) _edit.Length--; continue; }
            if (Accepts(c, _edit) is char accepted && (CharacterLimit <= 0 || _edit.Length < CharacterLimit)) _edit.Append(accepted);
        }
        SetText(_edit.ToString(), notify: true);
        _focusTime = SceneObject.World?.Time.UnscaledTimeSinceStart ?? 0d;
    }

    private char? Accepts(char c, StringBuilder sofar)
    {
        if (char.IsControl(c)) return null;
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0) ? c : null;
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0)) return c;
                if ((c == '.' || c == ',') && sofar.ToString().IndexOf('.') < 0) return '.';
                return null;
            default:
                return c;
        }
    }
}
