namespace VantricTools.AudioManager;

/// <summary>One built pool: its sources in rotation, the least recently used at the front; and the channel's mix.</summary>
public sealed class Channel
{
    public Channels channel;
    public readonly Queue<AudioObject> audioObjects = new();
    /// <summary>Multiplies the volume of every sound of the channel, 0 to 1.</summary>
    public float volume = 1f;
    public bool muted;
}
