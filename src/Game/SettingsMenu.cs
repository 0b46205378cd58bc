/*
 * Settings and controls are copied in both directions: OnCreate hooks handlers that write each
 * changed control straight to the GameSettings instance, and OnShowStart loads the current values
 * back into the controls. The buttons change nothing here and only pass the request to GamePause.
 * OnDestroy unhooks what OnCreate hooked.
 */
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>
/// Music volume, sound volume, mute and vibration, edited live on <see cref="GameSettings"/>; reset progress (after a
/// question) and the credits open cards of their own; back returns to the pause card.
/// </summary>
public sealed class SettingsMenu : Menu
{
    /// <summary>
    /// A control may be left unassigned; the null-conditional calls below then skip it and the rest
    /// still work.
    /// </summary>
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Toggle? muteToggle;
    public Toggle? vibrationToggle;
    public Button? resetButton;
    public Button? creditsButton;
    public Button? backButton;

    /// <summary>
    /// Kept in fields because OnDestroy must pass RemoveListener the same delegates that were
    /// added; a lambda written anew there would not match.
    /// </summary>
    [NonSerializedData] private Action<float>? _music, _sound;
    [NonSerializedData] private Action<bool>? _mute, _vibration;
    [NonSerializedData] private Action? _back, _reset, _credits;

    protected override void OnCreate()
    {
        // The instance is looked up at each change, not captured, so a change made while none
        // exists is dropped.
        _music = static value => { if (GameSettings.instance is { } settings) settings.MusicVolume = value; };
        _sound = static value => { if (GameSettings.instance is { } settings) settings.SoundVolume = value; };
        _mute = static value => { if (GameSettings.instance is { } settings) settings.Muted = value; };
        _back = static () => GamePause.instance?.CloseSettings();
        _vibration = static value => { if (GameSettings.instance is { } settings) settings.Vibration = value; };
        _reset = static () => GamePause.instance?.AskResetProgress();
        _credits = static () => GamePause.instance?.OpenCredits();
        vibrationToggle?.onValueChanged.AddListener(_vibration);
        resetButton?.onClick.AddListener(_reset);
        creditsButton?.onClick.AddListener(_credits);
        musicSlider?.onValueChanged.AddListener(_music);
        soundSlider?.onValueChanged.AddListener(_sound);
        muteToggle?.onValueChanged.AddListener(_mute);
        backButton?.onClick.AddListener(_back);
    }

    protected override void OnDestroy()
    {
        musicSlider?.onValueChanged.RemoveListener(_music!);
        soundSlider?.onValueChanged.RemoveListener(_sound!);
        muteToggle?.onValueChanged.RemoveListener(_mute!);
        backButton?.onClick.RemoveListener(_back!);
        vibrationToggle?.onValueChanged.RemoveListener(_vibration!);
        resetButton?.onClick.RemoveListener(_reset!);
        creditsButton?.onClick.RemoveListener(_credits!);
        base.OnDestroy();
    }

    /// <summary>The controls show the settings as they are, silently.</summary>
    protected override void OnShowStart()
    {
        // Without settings the controls keep what they last showed.
        if (GameSettings.instance is not { } settings) return;
        // A plain value change would run the handlers above and write the value just read back
        // into the settings.
        musicSlider?.SetValueWithoutNotify(settings.MusicVolume);
        soundSlider?.SetValueWithoutNotify(settings.SoundVolume);
        muteToggle?.SetIsOnWithoutNotify(settings.Muted);
        vibrationToggle?.SetIsOnWithoutNotify(settings.Vibration);
    }
}
