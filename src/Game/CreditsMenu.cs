using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>The libraries and the font the game is made with, and their licences; back returns to the settings.</summary>
public sealed class CreditsMenu : Menu
{
    /// <summary>One line per work: what it is, then its licence.</summary>
    public static readonly (string Work, string Licence)[] Credits =
    [
        ("raylib and Raylib-cs 7.0.2", "zlib licence"),
        ("Jitter2 2.13.0 physics", "MIT licence"),
        ("Inter typeface, by Rasmus Andersson", "SIL Open Font Licence 1.1"),
        ("Myra 1.5.9, which carries Inter", "MIT licence"),
        (".NET 10 and System.Text.Json", "MIT licence"),
    ];

    public Button? backButton;

    [NonSerializedData] private Action? _back;

    protected override void OnCreate()
    {
        _back = static () => GamePause.instance?.OpenSettings();
        backButton?.onClick.AddListener(_back);
    }

    protected override void OnDestroy()
    {
        backButton?.onClick.RemoveListener(_back!);
        base.OnDestroy();
    }
}
