using Vantric.Engine;
using VantricTools.Menus;

namespace Game;

/// <summary>
/// Pauses play: Escape, the HUD's pause button, or the window losing the focus it had (as a phone game pauses
/// in the background, unless <see cref="pauseOnFocusLoss"/> is off, as under the bot). While paused the time
/// scale is 0 and the pause card shows; resuming gives the time scale back. Only the title and play pause:
/// the end screens wait for a button anyway. The game's own flow is untouched.
/// </summary>
public sealed class GamePause : GameSingleton<GamePause>
{
    public PauseMenu? pauseMenu;
    public SettingsMenu? settingsMenu;
    public ResetProgressMenu? resetMenu;
    public CreditsMenu? creditsMenu;
    public bool pauseOnFocusLoss = true;

    [NonSerializedData] private bool _paused;
    [NonSerializedData] private float _resumeTimeScale = 1f;

    public bool IsPaused => _paused;

    protected override void OnCreate() => InitSingleton();

    protected override void OnFrame()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        if (!_paused) Pause();
        else if (resetMenu is { IsShownOrAlmost: true } || creditsMenu is { IsShownOrAlmost: true }) OpenSettings();
        else if (settingsMenu is { IsShownOrAlmost: true }) CloseSettings();
        else Resume();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && pauseOnFocusLoss && World.Application.HasHadFocus) Pause();
    }

    /// <summary>Stops time and shows the pause card, on the title or in play; otherwise nothing.</summary>
    public void Pause()
    {
        if (_paused || GameManager.instance is not { state: GameState.Title or GameState.InGame }) return;
        _paused = true;
        _resumeTimeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        pauseMenu?.Show();
        World.Log.Info("Game paused (time scale 0).");
    }

    /// <summary>Hides the cards and gives time back.</summary>
    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        World.Time.TimeScale = _resumeTimeScale;
        pauseMenu?.Hide();
        settingsMenu?.Hide();
        resetMenu?.Hide();
        creditsMenu?.Hide();
        World.Log.Info($"Game resumed (time scale {_resumeTimeScale:0.##}).");
    }

    /// <summary>Resumes at once and restarts the level through the game's own reset.</summary>
    public void RestartLevel()
    {
        Resume();
        GameManager.instance?.Reset();
    }

    /// <summary>The settings card, from the pause card or back from the question and the credits.</summary>
    public void OpenSettings()
    {
        if (!_paused) return;
        pauseMenu?.Hide();
        resetMenu?.Hide();
        creditsMenu?.Hide();
        settingsMenu?.Show();
    }

    public void AskResetProgress() => SwapSettingsFor(resetMenu);

    public void OpenCredits() => SwapSettingsFor(creditsMenu);

    /// <summary>The answer yes: levels and records start over, and play resumes on the first level's title.</summary>
    public void ResetProgress()
    {
        if (!_paused) return;
        Resume();
        RecordsKeeper.instance?.ResetRecords();
        GameManager.instance?.ResetProgress();
        World.Log.Info("Progress reset: levels and records start over.");
    }

    /// <summary>Leaves the game (the desktop's QUIT): the host stops after this frame, and quitting saves what is kept.</summary>
    public void Quit() => World.Application.Quit();

    private void SwapSettingsFor(Menu? pMenu)
    {
        if (!_paused || pMenu == null) return;
        settingsMenu?.Hide();
        pMenu.Show();
    }

    public void CloseSettings()
    {
        settingsMenu?.Hide();
        if (_paused) pauseMenu?.Show();
    }
}
