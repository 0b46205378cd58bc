namespace Vantric.Engine;

/// <summary>
/// What a replay needs before its first frame: the game's version, the world's root seed, the wall clock at the
/// start, how the game was started (settings such as the bot or the ads being on) and the data files the run
/// started from (preferences, saves), so the replay begins in the state the recording did.
/// </summary>
public sealed class RecordingHeader
{
    /// <summary>The layout of the bytes; a reader refuses any other.</summary>
    public const int FormatVersion = 1;

    public required string GameVersion { get; init; }
    public required ulong Seed { get; init; }
    public required DateTime StartUtc { get; init; }
    public TimeSpan LocalOffset { get; init; }
    /// <summary>Frames between two checkpoints of the world's state.</summary>
    public int CheckpointEvery { get; init; } = 60;
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];
    public IReadOnlyList<KeyValuePair<string, byte[]>> Files { get; init; } = [];

    public string? Setting(string name)
    {
        foreach (var (key, value) in Settings)
            if (key == name) return value;
        return null;
    }
}
