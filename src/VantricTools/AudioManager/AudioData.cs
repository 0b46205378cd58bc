using Vantric.Engine;
using Vantric.Engine.Audio;

namespace VantricTools.AudioManager;

/// <summary>
/// A designer asset describing one sound: its clip (or several, picked by <see cref="shuffleMode"/>), its
/// channel, volume, pitch and whether it loops or is placed in the world. Its id is its name with spaces
/// turned into underscores.
/// </summary>
public sealed class AudioData : DataAsset
{
    public bool multi;
    public AudioClip? audioClip;
    public ShuffleModes shuffleMode = ShuffleModes.Order;
    public List<AudioClip> audioClips = new();
    public Channels channel = Channels.SFX;
    public bool playOnAwake;
    public bool loop;
    public float volumeRatio = 1f;
    public float volume = 1f;
    public float pitch = 1f;
    /// <summary>0 is flat; anything else marks a sound placed in the world.</summary>
    public float spatialBlend;

    [NonSerializedData] private int m_currentAudioClipIndex;
    [NonSerializedData] private List<AudioClip>? m_availableAudioClips;
    [NonSerializedData] private AudioClip? m_previousAudioClip;
    [NonSerializedData] internal bool ReportedSilent;

    public string ID => Name.Replace(' ', '_');

    public bool IsSpatialized => spatialBlend != 0f;

    protected override void OnEnable() => ResetShuffle();

    /// <summary>Starts the order again from the first clip and puts every clip back in the random draw.</summary>
    public void ResetShuffle()
    {
        m_currentAudioClipIndex = 0;
        m_previousAudioClip = null;
        (m_availableAudioClips ??= new()).Clear();
        m_availableAudioClips.AddRange(audioClips);
    }

    /// <summary>The clip to play now: the single clip, or the next of the several by the shuffle mode; none when there is none.</summary>
    public AudioClip? NextClip(Random _random)
    {
        if (!multi) return audioClip;
        if (audioClips.Count == 0) return null;
        switch (shuffleMode)
        {
            case ShuffleModes.Random:
                return audioClips[_random.Next(audioClips.Count)];
            case ShuffleModes.RandomWithoutRepetitions:
                return DrawWithoutRepetition(_random);
            default:
                if (m_currentAudioClipIndex >= audioClips.Count) m_currentAudioClipIndex = 0;
                var clip = audioClips[m_currentAudioClipIndex];
                m_currentAudioClipIndex = (m_currentAudioClipIndex + 1) % audioClips.Count;
                return clip;
        }
    }

    // The clip drawn last stays out of the draw until the next one is taken; a single clip plays again.
    private AudioClip DrawWithoutRepetition(Random _random)
    {
        if (m_availableAudioClips == null) ResetShuffle();
        var available = m_availableAudioClips!;
        if (available.Count == 0) return m_previousAudioClip ?? audioClips[0];
        int index = _random.Next(available.Count);
        var drawn = available[index];
        available.RemoveAt(index);
        if (m_previousAudioClip != null) available.Add(m_previousAudioClip);
        m_previousAudioClip = drawn;
        return drawn;
    }
}
