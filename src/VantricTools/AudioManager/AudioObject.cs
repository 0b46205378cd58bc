using Vantric.Engine;
using Vantric.Engine.Audio;

namespace VantricTools.AudioManager;

/// <summary>
/// A source the audio manager plays sounds on: one of a channel's pooled objects, or a source placed in the
/// scene for sounds heard from where it stands. A placed one with a designer-set <see cref="currentAudioData"/>
/// joins that sound's channel when it starts.
/// </summary>
public sealed class AudioObject : Behaviour
{
    public AudioData? currentAudioData;
    public bool canOverride = true;
    public Channels channel;

    [NonSerializedData] private AudioSource? m_audioSource;
    [NonSerializedData] private float m_baseVolume = 1f;
    [NonSerializedData] private bool m_registered;

    /// <summary>The engine source on the same object; one is added when there is none.</summary>
    public AudioSource AudioSource => m_audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    public bool IsPlaying => AudioSource.IsPlaying;

    protected override void OnCreate() => _ = AudioSource;

    protected override void OnFirstFrame()
    {
        if (currentAudioData != null && !m_registered) Setup(currentAudioData.channel);
    }

    // A placed object goes before its manager; the pooled ones go with it.
    protected override void OnDestroy()
    {
        if (m_registered) AudioManager.Instance?.RemoveAudioObject(this);
    }

    /// <summary>Joins <paramref name="pChannel"/> and registers with the manager, when there is one.</summary>
    public void Setup(Channels pChannel)
    {
        channel = pChannel;
        var manager = AudioManager.Instance;
        if (manager == null) return;
        manager.AddAudioObject(this);
        m_registered = true;
    }

    public void SetOverride(bool pCanOverride) => canOverride = pCanOverride;

    /// <summary>Plays <paramref name="pAudioData"/>; a spatialised sound on an object that had none first joins its channel.</summary>
    public void Play(AudioData pAudioData, float pVolume = AudioManager.OWN_VALUE, float pPitch = AudioManager.OWN_VALUE)
    {
        if (currentAudioData == null && pAudioData.IsSpatialized && !m_registered) Setup(pAudioData.channel);
        currentAudioData = pAudioData;
        Play(pVolume, pPitch);
    }

    /// <summary>
    /// Plays <see cref="currentAudioData"/>: 999 for the volume or the pitch stands for the sound's own. A source
    /// that may not override keeps playing the same clip rather than restart it.
    /// </summary>
    public void Play(float pVolume = AudioManager.OWN_VALUE, float pPitch = AudioManager.OWN_VALUE)
    {
        var data = currentAudioData;
        if (data == null)
        {
            World.Log.Error($"there is no AudioData attached to \"{Name}\" AudioObject. Can't play audio.");
            return;
        }
        var source = AudioSource;
        if (!canOverride && source.IsPlaying && source.clip == data.audioClip && data.audioClip != null) return;
        var manager = AudioManager.Instance;
        var clip = data.NextClip(manager?.Random ?? World.Current?.Seeds.Random ?? System.Random.Shared);
        if (clip == null)
        {
            ReportSilent(data);
            return;
        }
        m_baseVolume = pVolume == AudioManager.OWN_VALUE ? data.volume : pVolume;
        source.clip = clip;
        source.volume = m_baseVolume * data.volumeRatio * (manager?.VolumeOf(channel) ?? 1f);
        source.pitch = pPitch == AudioManager.OWN_VALUE ? data.pitch : pPitch;
        source.playOnAwake = data.playOnAwake;
        source.loop = data.loop;
        source.spatialBlend = data.spatialBlend;
        source.Play();
    }

    public void Pause() => AudioSource.Pause();

    /// <summary>A paused sound goes on where it stopped; a stopped one starts again. A playing one is left alone.</summary>
    public void Resume()
    {
        var source = AudioSource;
        if (source.IsPlaying) return;
        if (source.IsPaused) source.UnPause();
        else source.Play();
    }

    public void Stop()
    {
        if (AudioSource.IsPlaying) AudioSource.Stop();
    }

    /// <summary>Only while playing: the volume last given, times the sound's ratio, times <paramref name="pVolume"/>.</summary>
    public void ChangeVolume(float pVolume)
    {
        if (!AudioSource.IsPlaying || currentAudioData == null) return;
        AudioSource.volume = m_baseVolume * currentAudioData.volumeRatio * pVolume;
    }

    public void Mute(bool pMute) => AudioSource.mute = pMute;

    private void ReportSilent(AudioData _data)
    {
        if (_data.ReportedSilent) return;
        _data.ReportedSilent = true;
        World.Log.Warning($"AudioData \"{_data.ID}\" has no audio clip to play; it stays silent.");
    }
}
