using System.Globalization;
using Vantric.Engine;
using VantricTools.AudioManager;

namespace Game;

/// <summary>
/// The player's settings (music volume, sound volume, mute, vibration), kept in the preferences and applied to the
/// audio manager at start, when the music begins. A stored volume outside 0..1 is clamped, reported once and
/// stored back clamped.
/// </summary>
public sealed class GameSettings : GameSingleton<GameSettings>
{
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SOUND_VOLUME = "SoundVolume";
    public const string MUTED = "Muted";
    public const string VIBRATION = "Vibration";

    [NonSerializedData] private float _musicVolume = 1f, _soundVolume = 1f;
    [NonSerializedData] private bool _muted;
    [NonSerializedData] private bool _vibration = true;

    public float MusicVolume { get => _musicVolume; set { _musicVolume = Math.Clamp(value, 0f, 1f); Store(MUSIC_VOLUME, _musicVolume); } }
    public float SoundVolume { get => _soundVolume; set { _soundVolume = Math.Clamp(value, 0f, 1f); Store(SOUND_VOLUME, _soundVolume); } }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            World.Preferences.SetInt(MUTED, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>Whether the game's haptics are felt (a phone's motor, a gamepad's rumble); on unless turned off.</summary>
    public bool Vibration
    {
        get => _vibration;
        set
        {
            _vibration = value;
            World.Preferences.SetInt(VIBRATION, value ? 1 : 0);
            World.Haptics.Enabled = value;
        }
    }

    protected override void OnCreate()
    {
        InitSingleton();
        _musicVolume = LoadVolume(MUSIC_VOLUME);
        _soundVolume = LoadVolume(SOUND_VOLUME);
        _muted = World.Preferences.GetInt(MUTED) != 0;
        _vibration = World.Preferences.GetInt(VIBRATION, 1) != 0;
        World.Haptics.Enabled = _vibration;
    }

    protected override void OnFirstFrame()
    {
        Apply();
        AudioManager.Instance?.Play(VantricTools.AudioManager.Music.Music_1);
    }

    /// <summary>Gives the audio manager the settings as they are now.</summary>
    public void Apply()
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.ChangeVolume(Channels.Music, _musicVolume);
        audio.ChangeVolume(Channels.SFX, _soundVolume);
        audio.MuteAllChannels(_muted);
    }

    private void Store(string pKey, float pVolume)
    {
        World.Preferences.SetFloat(pKey, pVolume);
        Apply();
    }

    private float LoadVolume(string pKey)
    {
        var preferences = World.Preferences;
        float stored = preferences.GetFloat(pKey, 1f);
        if (stored is >= 0f and <= 1f) return stored;
        float clamped = float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);
        World.Log.Warning($"The preference {pKey} is {stored.ToString(CultureInfo.InvariantCulture)}, outside 0 to 1; {clamped.ToString(CultureInfo.InvariantCulture)} is used and stored.");
        preferences.SetFloat(pKey, clamped);
        return clamped;
    }
}
