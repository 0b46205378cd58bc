using Vantric.Engine;
using VantricTools.AudioManager.Internal;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.AudioManager;

/// <summary>
/// Plays the sounds that <see cref="AudioData"/> assets describe on fixed pools of sources, one pool per
/// channel, each used in rotation so a new sound takes the source used least recently. Sounds are addressed
/// by an id enumeration's value, by id or by the asset. A global volume, a volume and a mute per channel
/// apply to every source. Sounds placed in the world play on their own <see cref="AudioObject"/>.
/// Placed by the designer: one per scene, never created on access.
/// </summary>
[Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed partial class AudioManager : Singleton<AudioManager>
{
    /// <summary>A volume or pitch argument of this value stands for the sound's own.</summary>
    public const float OWN_VALUE = 999f;
    public const int MAX_AUDIO_SOURCES = 999;

    public float globalVolume = 1f;
    public List<ChannelData> channelsData = new();

    [NonSerializedData] private readonly List<Channel> m_channels = new();
    [NonSerializedData] private readonly List<AudioData> m_allAudioData = new();
    [NonSerializedData] private readonly List<AudioObject> m_allAudioObjects = new();
    [NonSerializedData] private readonly Dictionary<string, AudioData> m_audioDataById = new(StringComparer.Ordinal);

    /// <summary>The draw of the random shuffle modes: the world's seeded generator unless replaced.</summary>
    [field: NonSerializedData]
    public Random? Random { get; set; }

    public IReadOnlyList<Channel> Pools => m_channels;
    public IReadOnlyList<AudioData> AllAudioData => m_allAudioData;
    public IReadOnlyList<AudioObject> AllAudioObjects => m_allAudioObjects;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        foreach (var data in channelsData)
            foreach (var audio in data.audioDataList)
            {
                m_allAudioData.Add(audio);
                m_audioDataById.TryAdd(audio.ID, audio);
                audio.ResetShuffle();
            }
        foreach (var data in channelsData) BuildChannel(data);
    }

    /// <summary>The sound of that id, or none.</summary>
    public AudioData? GetAudioData(string pID) => m_audioDataById.GetValueOrDefault(pID);

    /// <summary>The pool of a channel, or none when no channel data built one.</summary>
    public Channel? GetChannel(Channels pChannel)
    {
        foreach (var channel in m_channels)
            if (channel.channel == pChannel) return channel;
        return null;
    }

    /// <summary>What a sound of <paramref name="pChannel"/> is multiplied by: the global volume times the channel's.</summary>
    public float VolumeOf(Channels pChannel) => globalVolume * (GetChannel(pChannel)?.volume ?? 1f);

    public void AddAudioObject(AudioObject pAudioObject)
    {
        if (m_allAudioObjects.Contains(pAudioObject)) return;
        m_allAudioObjects.Add(pAudioObject);
        if (GetChannel(pAudioObject.channel) is { muted: true }) pAudioObject.Mute(true);
    }

    /// <summary>Forgets a placed object, as it is destroyed.</summary>
    public void RemoveAudioObject(AudioObject pAudioObject) => m_allAudioObjects.Remove(pAudioObject);

    private void BuildChannel(ChannelData _data)
    {
        if (_data.audioDataList.Count == 0)
        {
            World.Log.Warning($"Channel \"{_data.name}\" has no AudioData; no sources are built for it.");
            return;
        }
        var channel = new Channel { channel = _data.audioDataList[0].channel };
        var holder = new SceneObject(_data.name, Transform);
        int count = Math.Clamp(_data.maxAudioSources, 1, MAX_AUDIO_SOURCES);
        for (int i = 1; i <= count; i++)
        {
            var audioObject = new SceneObject($"{_data.name}_{i}", holder.Transform).AddComponent<AudioObject>();
            audioObject.canOverride = _data.canOverride;
            audioObject.channel = channel.channel;
            channel.audioObjects.Enqueue(audioObject);
            m_allAudioObjects.Add(audioObject);
        }
        m_channels.Add(channel);
    }
}
