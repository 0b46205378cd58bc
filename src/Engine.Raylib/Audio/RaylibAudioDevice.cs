using Vantric.Engine.Audio;
using Vantric.Engine.Raylib.Audio.Internal;
using Vantric.Engine.Raylib.Hosting.Internal;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Audio;

/// <summary>
/// Sounds through raylib's audio device. Each clip is loaded once and gets a few aliases that
/// share its samples, so one-shots of the same clip overlap; a new play takes a free alias or
/// cuts the one started longest ago. Loops restart when raylib reports the sound finished.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>How many copies of one clip can sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, int> _firstSlotOfClip = new();
    private readonly List<Slot> _slots = new();
    private long _playCounter;
    private bool _disposed;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound device, or returns a silent one (saying so once in the log) when there is none.</summary>
    public static IAudioDevice Open(Log log)
    {
        AlsaErrors.Silence();
        // A machine without sound gives several warnings on the way; the one line below says it all.
        RaylibLog.WithoutWarnings(RL.InitAudioDevice);
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        RaylibLog.WithoutWarnings(RL.CloseAudioDevice);
        log.Info("Audio is off: no sound device could be opened.");
        return new SilentAudioDevice();
    }

    public bool IsAvailable => !_disposed;

    public void Load(AudioClip clip) => FirstSlot(clip);

    public AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        if (_disposed) return default;
        int index = PickSlot(FirstSlot(clip));
        var slot = _slots[index];
        if (slot.Active) RL.StopSound(slot.Sound);
        slot.Generation++;
        slot.Active = true;
        slot.Paused = false;
        slot.Loop = loop;
        slot.StartOrder = ++_playCounter;
        _slots[index] = slot;
        RL.SetSoundVolume(slot.Sound, volume);
        RL.SetSoundPitch(slot.Sound, pitch);
        RL.SetSoundPan(slot.Sound, RaylibPan(pan));
        RL.PlaySound(slot.Sound);
        return new AudioVoice(index, slot.Generation);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (TryGet(voice, out var slot)) RL.SetSoundVolume(slot.Sound, volume);
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (TryGet(voice, out var slot)) RL.SetSoundPitch(slot.Sound, pitch);
    }

    public void SetPan(AudioVoice voice, float pan)
    {
        if (TryGet(voice, out var slot)) RL.SetSoundPan(slot.Sound, RaylibPan(pan));
    }

    public void Pause(AudioVoice voice) => SetPaused(voice, true);
    public void Resume(AudioVoice voice) => SetPaused(voice, false);

    public void Stop(AudioVoice voice)
    {
        if (!TryGet(voice, out var slot)) return;
        RL.StopSound(slot.Sound);
        slot.Active = false;
        _slots[voice.Slot] = slot;
    }

    public void Update()
    {
        if (_disposed) return;
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (!slot.Active || slot.Paused || RL.IsSoundPlaying(slot.Sound)) continue;
            if (slot.Loop) RL.PlaySound(slot.Sound);
            else
            {
                slot.Active = false;
                _slots[i] = slot;
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var slot in _slots)
        {
            RL.StopSound(slot.Sound);
            if (slot.IsAlias) RL.UnloadSoundAlias(slot.Sound);
        }
        foreach (var slot in _slots)
            if (!slot.IsAlias) RL.UnloadSound(slot.Sound);
        _slots.Clear();
        _firstSlotOfClip.Clear();
        RL.CloseAudioDevice();
    }

    /// <summary>Loads a clip on first use: its sound and the aliases after it, in consecutive slots.</summary>
    private int FirstSlot(AudioClip clip)
    {
        if (_firstSlotOfClip.TryGetValue(clip, out int first)) return first;
        var wave = RL.LoadWaveFromMemory(".wav", clip.ToWav());
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        first = _slots.Count;
        _slots.Add(new Slot { Sound = sound });
        for (int i = 1; i < VoicesPerClip; i++) _slots.Add(new Slot { Sound = RL.LoadSoundAlias(sound), IsAlias = true });
        _firstSlotOfClip[clip] = first;
        return first;
    }

    private int PickSlot(int first)
    {
        int oldest = first;
        for (int i = first; i < first + VoicesPerClip; i++)
        {
            var slot = _slots[i];
            if (!slot.Active || (!slot.Paused && !slot.Loop && !RL.IsSoundPlaying(slot.Sound))) return i;
            if (slot.StartOrder < _slots[oldest].StartOrder) oldest = i;
        }
        return oldest;
    }

    private void SetPaused(AudioVoice voice, bool paused)
    {
        if (!TryGet(voice, out var slot) || slot.Paused == paused) return;
        if (paused) RL.PauseSound(slot.Sound);
        else RL.ResumeSound(slot.Sound);
        slot.Paused = paused;
        _slots[voice.Slot] = slot;
    }

    private bool TryGet(AudioVoice voice, out Slot slot)
    {
        if (!_disposed && voice.Slot >= 0 && voice.Slot < _slots.Count && _slots[voice.Slot].Generation == voice.Generation
            && voice.Generation != 0 && _slots[voice.Slot].Active)
        {
            slot = _slots[voice.Slot];
            return true;
        }
        slot = default;
        return false;
    }

    // Raylib pans from 0 to 1 with 0.5 in the middle.
    private static float RaylibPan(float pan) => 0.5f + Math.Clamp(pan, -1f, 1f) * 0.5f;

    private struct Slot
    {
        public Sound Sound;
        public bool IsAlias, Active, Paused, Loop;
        public int Generation;
        public long StartOrder;
    }
}
