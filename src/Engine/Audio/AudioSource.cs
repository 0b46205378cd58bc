namespace Vantric.Engine.Audio;

/// <summary>
/// Plays a clip from its scene object. The playhead is kept here in real time, so
/// <see cref="IsPlaying"/> turns false when a non-looping clip ends, on any device.
/// Settings changed while playing reach the device at the end of the frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private enum PlayState { Stopped, Playing, Paused }

    public AudioClip? clip;
    /// <summary>0..1.</summary>
    public float volume = 1f;
    /// <summary>Playback speed; also raises or lowers the sound.</summary>
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    /// <summary>0 is flat; 1 is fully placed in the world, panned and fading with distance from the listener.</summary>
    public float spatialBlend;
    /// <summary>Starts playing each time the source is enabled.</summary>
    public bool playOnAwake;
    /// <summary>Distances of a spatial sound: full volume within the first, silent beyond the second.</summary>
    public float minDistance = 1f, maxDistance = 30f;

    [NonSerializedData] private PlayState _state;
    [NonSerializedData] private AudioVoice _voice;
    [NonSerializedData] private AudioClip? _playingClip;
    [NonSerializedData] private float _playhead;
    [NonSerializedData] private bool _startedThisFrame;
    [NonSerializedData] private float _appliedVolume, _appliedPitch, _appliedPan;
    [NonSerializedData] internal int PlayingIndex = -1;
    [NonSerializedData] private AudioSystem? _reservedIn;

    public bool IsPlaying => _state == PlayState.Playing;
    public bool IsPaused => _state == PlayState.Paused;
    /// <summary>Seconds into the clip that is playing.</summary>
    public float PlaybackTime => _playhead;

    /// <summary>Plays <see cref="clip"/> from its start, cutting off what this source played before.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            SceneObject.World?.Log.Warning($"Can not play a disabled audio source ('{Name}').");
            return;
        }
        StopVoice();
        if (clip == null) return;
        var audio = World.Audio;
        (_appliedVolume, _appliedPan) = Mix(audio, audio.CurrentListener);
        _appliedPitch = pitch;
        _voice = audio.Device.Play(clip, _appliedVolume, AudioSystem.DevicePitch(pitch), _appliedPan, loop);
        _playingClip = clip;
        _playhead = 0;
        _startedThisFrame = true;
        _state = PlayState.Playing;
        if (PlayingIndex < 0) audio.Add(this);
    }

    /// <summary>Plays a clip over whatever this source plays, with this source's settings; it cannot be stopped.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        var audio = World.Audio;
        var (mixed, pan) = Mix(audio, audio.CurrentListener);
        audio.Device.Play(oneShot, Math.Clamp(mixed * volumeScale, 0f, 1f), AudioSystem.DevicePitch(pitch), pan, loop: false);
    }

    public void Pause()
    {
        if (_state != PlayState.Playing) return;
        _state = PlayState.Paused;
        SceneObject.World?.Audio.Device.Pause(_voice);
    }

    /// <summary>Continues a paused sound where it stopped.</summary>
    public void UnPause()
    {
        if (_state != PlayState.Paused) return;
        _state = PlayState.Playing;
        SceneObject.World?.Audio.Device.Resume(_voice);
    }

    public void Stop()
    {
        StopVoice();
        _playhead = 0;
    }

    protected override void OnCreate()
    {
        _reservedIn = SceneObject.World?.Audio;
        _reservedIn?.ReserveSource();
    }

    protected override void OnDestroy() => _reservedIn?.ReleaseSource();

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>One frame of playing, from the audio system that lists this source.</summary>
    internal void Advance(AudioSystem audio, float delta, Transform? listener)
    {
        if (_state != PlayState.Playing) return;
        // A sound started during this frame begins to count from the next one.
        if (_startedThisFrame) { _startedThisFrame = false; ApplyChanges(audio, listener); return; }
        var clipLength = _playingClip!.Length;
        // At the rate the device plays, so that a source at pitch 0 (played at the device's slowest) still ends.
        _playhead += delta * AudioSystem.DevicePitch(pitch);
        if (_playhead >= clipLength)
        {
            if (!loop) { Stop(); return; }
            _playhead = clipLength > 0 ? _playhead % clipLength : 0;
        }
        ApplyChanges(audio, listener);
    }

    private void ApplyChanges(AudioSystem audio, Transform? listener)
    {
        var device = audio.Device;
        var (mixed, pan) = Mix(audio, listener);
        if (mixed != _appliedVolume) device.SetVolume(_voice, _appliedVolume = mixed);
        if (pan != _appliedPan) device.SetPan(_voice, _appliedPan = pan);
        if (pitch != _appliedPitch) device.SetPitch(_voice, AudioSystem.DevicePitch(_appliedPitch = pitch));
    }

    /// <summary>The volume the device gets (mute, own volume, listener volume, distance) and the pan.</summary>
    private (float Volume, float Pan) Mix(AudioSystem audio, Transform? listener)
    {
        float mixed = mute ? 0f : Math.Clamp(volume, 0f, 1f) * audio.MasterVolume;
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend == 0f || listener == null) return (mixed, 0f);
        var (attenuation, pan) = AudioSystem.Spatialise(Transform.Position, listener, minDistance, maxDistance);
        return (mixed * (1f - blend + blend * attenuation), pan * blend);
    }

    private void StopVoice()
    {
        if (_state == PlayState.Stopped) return;
        _state = PlayState.Stopped;
        var world = SceneObject.World;
        if (world == null) return;
        world.Audio.Device.Stop(_voice);
        world.Audio.Remove(this);
        _voice = default;
    }
}
