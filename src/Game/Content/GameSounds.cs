using Engine;
using Engine.Audio;

namespace Game.Content;

/// <summary>The game's sound effects, synthesised once on first use and shared by every world.</summary>
public static class GameSounds
{
    private static AudioClip? _chomp, _transform, _smash, _bossHit, _win;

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

    public static void Play(World pWorld, AudioClip pClip, float pVolume = 1f) => pWorld.Audio.PlayOneShot(pClip, pVolume);
}
