using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>The card over a paused game: resume, restart the level, open the settings, or (on the desktop) quit. Its buttons go to <see cref="GamePause"/>.</summary>
public sealed class PauseMenu : Menu
{
    public Button? resumeButton;
    public Button? restartButton;
    public Button? settingsButton;
    public Button? quitButton;

    [NonSerializedData] private Action? _resume, _restart, _settings, _quit;

    protected override void OnCreate()
    {
        _resume = static () => GamePause.instance?.Resume();
        _restart = static () => GamePause.instance?.RestartLevel();
        _settings = static () => GamePause.instance?.OpenSettings();
        resumeButton?.onClick.AddListener(_resume);
        restartButton?.onClick.AddListener(_restart);
        settingsButton?.onClick.AddListener(_settings);
        _quit = static () => GamePause.instance?.Quit();
        quitButton?.onClick.AddListener(_quit);
    }

    protected override void OnDestroy()
    {
        resumeButton?.onClick.RemoveListener(_resume!);
        restartButton?.onClick.RemoveListener(_restart!);
        settingsButton?.onClick.RemoveListener(_settings!);
        quitButton?.onClick.RemoveListener(_quit!);
        base.OnDestroy();
    }
}
