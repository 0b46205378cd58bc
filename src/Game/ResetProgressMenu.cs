using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>Asks before the progress is wiped: yes starts over from the first level with no records, no goes back to the settings.</summary>
public sealed class ResetProgressMenu : Menu
{
    public Button? yesButton;
    public Button? noButton;

    [NonSerializedData] private Action? _yes, _no;

    protected override void OnCreate()
    {
        _yes = static () => GamePause.instance?.ResetProgress();
        _no = static () => GamePause.instance?.OpenSettings();
        yesButton?.onClick.AddListener(_yes);
        noButton?.onClick.AddListener(_no);
    }

    protected override void OnDestroy()
    {
        yesButton?.onClick.RemoveListener(_yes!);
        noButton?.onClick.RemoveListener(_no!);
        base.OnDestroy();
    }
}
