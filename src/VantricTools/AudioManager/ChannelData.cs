namespace VantricTools.AudioManager;

/// <summary>
/// Designer data of one channel's pool: its name, how many sources (1 to 999), whether a source may cut off
/// its own clip to replay it, and the sounds it plays. The channel is that of the first sound.
/// </summary>
public sealed class ChannelData
{
    public string name = "";
    public int maxAudioSources = 1;
    public bool canOverride = true;
    public List<AudioData> audioDataList = new();
}
