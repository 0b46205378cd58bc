namespace Engine.UI;

/// <summary>
/// A bitmap picture read from an image file (PNG) by the host that draws the interface; a headless host never reads
/// it. <see cref="Show"/> points it at a new file, and the host reads that file again on its next draw.
/// Changed on the main thread only.
/// </summary>
public sealed class Picture(string path)
{
    public string Path { get; private set; } = path;

    /// <summary>Goes up by one with every <see cref="Show"/>, so a host knows its copy is stale.</summary>
    public int Version { get; private set; }

    public void Show(string path)
    {
        Path = path;
        Version++;
    }
}
