using Engine;
using Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>The card over a paused game: resume, restart the level, or open the settings. Its buttons go to <see cref="GamePause"/>.</summary>
public sealed class PauseMenu : Menu
{
    public Button? resumeButton;
    public Button? restartButton;
    public Button? settingsButton;

    [NonSerializedData] private Action? _resume, _restart, _settings;

    protected override void OnCreate()
    {
        _resume = static () => GamePause.instance?.Resume();
        _restart = static () => GamePause.instance?.RestartLevel();
        _settings = static () => GamePause.instance?.OpenSettings();
        resumeButton?.onClick.AddListener(_resume);
        restartButton?.onClick.AddListener(_restart);
        settingsButton?.onClick.AddListener(_settings);
    }

    protected override void OnDestroy()
    {
        resumeButton?.onClick.RemoveListener(_resume!);
        restartButton?.onClick.RemoveListener(_restart!);
        settingsButton?.onClick.RemoveListener(_settings!);
        base.OnDestroy();
    }
}
