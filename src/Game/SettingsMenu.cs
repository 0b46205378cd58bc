/*
 * Ties the optional sliders, toggle and button to the settings singleton in both directions:
 * listeners added at creation push each change straight into it, and each showing copies its
 * current values back into the controls. No edit is buffered here, so going back has nothing to
 * apply or undo.
 */
using Engine;
using Engine.UI;
using VantricTools.Menus;

namespace Game;

/// <summary>Music volume, sound volume and mute, edited live on <see cref="GameSettings"/>; back returns to the pause card.</summary>
public sealed class SettingsMenu : Menu
{
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Toggle? muteToggle;
    public Button? backButton;

    /// <summary>
    /// Kept in fields so that OnDestroy removes the very delegates OnCreate added.
    /// </summary>
    [NonSerializedData] private Action<float>? _music, _sound;
    [NonSerializedData] private Action<bool>? _mute;
    [NonSerializedData] private Action? _back;

    protected override void OnCreate()
    {
        // The singleton is looked up on each change, and a change made while there is none is
        // dropped.
        _music = static value => { if (GameSettings.instance is { } settings) settings.MusicVolume = value; };
        _sound = static value => { if (GameSettings.instance is { } settings) settings.SoundVolume = value; };
        _mute = static value => { if (GameSettings.instance is { } settings) settings.Muted = value; };
        _back = static () => GamePause.instance?.CloseSettings();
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
        base.OnDestroy();
    }

    /// <summary>The controls show the settings as they are, silently.</summary>
    protected override void OnShowStart()
    {
        if (GameSettings.instance is not { } settings) return;
        // Notifying here would run the listeners above and write the values just read back into
        // the settings.
        musicSlider?.SetValueWithoutNotify(settings.MusicVolume);
        soundSlider?.SetValueWithoutNotify(settings.SoundVolume);
        muteToggle?.SetIsOnWithoutNotify(settings.Muted);
    }
}
