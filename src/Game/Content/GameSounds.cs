using Vantric.Engine;
using Vantric.Engine.Audio;
using VantricTools.AudioManager;

namespace Game.Content;

/// <summary>
/// The game's sounds and music, synthesised once on first use and shared by every world. They play through
/// the scene's audio manager, on the sound-effect and music channels, addressed by the clip's name.
/// </summary>
public static class GameSounds
{
    public const string MUSIC_ID = "Music 1";
    public const int SFX_SOURCES = 8;

    private static AudioClip? _chomp, _transform, _smash, _bossHit, _win, _music;

    /// <summary>An enemy eaten.</summary>
    public static AudioClip Chomp => _chomp ??= ClipSynth.Chomp();
    /// <summary>A new form appears in a rush of air.</summary>
    public static AudioClip Transform => _transform ??= ClipSynth.Whoosh(0.6f);
    /// <summary>A door or a structure breaks.</summary>
    public static AudioClip Smash => _smash ??= ClipSynth.Smash();
    /// <summary>A tap lands on the boss.</summary>
    public static AudioClip BossHit => _bossHit ??= ClipSynth.Blip(520f, 0.08f);
    /// <summary>The boss falls.</summary>
    public static AudioClip Win => _win ??= ClipSynth.WinJingle();
    /// <summary>The cheerful loop under play: eight bars, about sixteen seconds.</summary>
    public static AudioClip Music => _music ??= ClipSynth.MusicLoop(bars: 8);

    /// <summary>Plays a sound effect on the audio manager; without one (a bare test scene), straight on the world's audio.</summary>
    public static void Play(World pWorld, AudioClip pClip, float pVolume = 1f)
    {
        var manager = AudioManager.Instance;
        if (manager != null && manager.GetAudioData(pClip.Name) != null) manager.Play(pClip.Name, pVolume);
        else pWorld.Audio.PlayOneShot(pClip, pVolume);
    }

    /// <summary>The two channels of the game: a pool of sound effects that cut themselves off, and one looping music source.</summary>
    public static List<ChannelData> CreateChannels() =>
    [
        new ChannelData
        {
            name = "SFX", maxAudioSources = SFX_SOURCES, canOverride = true,
            audioDataList = [Sfx(Chomp), Sfx(Transform), Sfx(Smash), Sfx(BossHit), Sfx(Win)],
        },
        new ChannelData
        {
            name = "Music", maxAudioSources = 1, canOverride = false,
            audioDataList = [new AudioData { Name = MUSIC_ID, audioClip = Music, channel = Channels.Music, loop = true, volume = 0.45f }],
        },
    ];

    private static AudioData Sfx(AudioClip pClip) => new() { Name = pClip.Name, audioClip = pClip };
}
