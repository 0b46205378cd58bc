using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.Talvix;

/// <summary>
/// Opens and closes the console from something a tester can find: a key on a desktop (the backquote by
/// default) and a tap of several fingers at once on a phone (three by default). Switch it off, or set the key
/// to <see cref="Key.None"/> and the fingers to 0, and the console only opens from code.
/// </summary>
public sealed class TalvixOpener : Behaviour
{
    public TalvixGUI? console;
    public Key key = Key.Backquote;
    public int fingers = 3;

    protected override void OnFrame()
    {
        if (console == null || IsTyping()) return;
        var input = World.Input;
        if ((key != Key.None && input.GetKeyDown(key)) || FingersLanded(input)) console.Toggle();
    }

    /// <summary>True in the frame the last of the fingers lands, with all of them down.</summary>
    private bool FingersLanded(Input input)
    {
        if (fingers <= 0 || input.TouchCount != fingers) return false;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    // A key typed into a text field is text, not a command.
    private bool IsTyping() => World.Ui.Selected is InputField;
}
