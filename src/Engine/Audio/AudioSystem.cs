using System.Numerics;

namespace Vantric.Engine.Audio;

/// <summary>
/// The sound device and listener of one world. Sources that play are advanced here once per
/// frame by real time, so playback ends on time with any device, the silent one included.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _playing = new();
    private int _sourceCount;
    private IAudioDevice _device = new SilentAudioDevice();
    private float _masterVolume = 1f;

    internal AudioSystem(World world) => _world = world;

    /// <summary>Where sounds go; silent unless the host sets one. Set it before anything plays; the host disposes it.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The listener's volume, 0..1, applied to every sound.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where spatial sounds are heard from; the main camera when unset.</summary>
    public Transform? Listener { get; set; }

    /// <summary>Sources playing or paused.</summary>
    public int ActiveSourceCount => _playing.Count;

    /// <summary>A flat sound that belongs to no source, at the master volume.</summary>
    public AudioVoice PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f) =>
        _device.Play(clip, Math.Clamp(volume, 0f, 1f) * _masterVolume, DevicePitch(pitch), 0f, loop: false);

    internal Transform? CurrentListener => Listener.IsAlive() ? Listener : _world.Cameras.Main?.Transform;

    internal static float DevicePitch(float pitch) => MathF.Max(MathF.Abs(pitch), 0.01f);

    /// <summary>
    /// Room in the playing list for a source as it is made: the list holds every source at most, so a new high of
    /// sounds at once in the middle of play never grows it.
    /// </summary>
    internal void ReserveSource() => _playing.EnsureCapacity(++_sourceCount);

    internal void ReleaseSource() => _sourceCount--;

    internal void Add(AudioSource source)
    {
        source.PlayingIndex = _playing.Count;
        _playing.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        int index = source.PlayingIndex;
        if (index < 0) return;
        int last = _playing.Count - 1;
        _playing[index] = _playing[last];
        _playing[index].PlayingIndex = index;
        _playing.RemoveAt(last);
        source.PlayingIndex = -1;
    }

    /// <summary>After the frame's behaviours: playheads advance, changed settings reach the device.</summary>
    internal void Update()
    {
        float delta = _world.Time.UnscaledDeltaTime;
        var listener = _playing.Count > 0 ? CurrentListener : null;
        // Backwards, so a source that ends and leaves the list moves only one already advanced.
        for (int i = _playing.Count - 1; i >= 0; i--)
            _playing[i].Advance(this, delta, listener);
        try
        {
            _device.Update();
        }
        catch (Exception exception)
        {
            _world.Log.Exception(exception, $"the update of the audio device {_device.GetType().Name}");
        }
    }

    /// <summary>Volume factor and pan of a sound at <paramref name="position"/> for the listener.</summary>
    internal static (float Attenuation, float Pan) Spatialise(Vector3 position, Transform listener, float minDistance, float maxDistance)
    {
        var offset = position - listener.Position;
        float distance = offset.Length();
        float span = MathF.Max(maxDistance - minDistance, 1e-3f);
        float attenuation = 1f - Math.Clamp((distance - minDistance) / span, 0f, 1f);
        float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) : 0f;
        return (attenuation, pan);
    }
}
