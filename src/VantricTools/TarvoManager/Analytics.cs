namespace VantricTools.TarvoManager;

/// <summary>Per-level analytics: one <see cref="LevelEvent"/> per level index for the life of the process.</summary>
public static class Analytics
{
    private static readonly Dictionary<int, LevelEvent> levelEvents = new();

    /// <summary>The cached level object of <paramref name="index"/>, created with <paramref name="id"/> on first use.</summary>
    public static LevelEvent GetLevel(int index, string id)
    {
        if (!levelEvents.TryGetValue(index, out var levelEvent))
        {
            levelEvent = new LevelEvent(index, id);
            levelEvents[index] = levelEvent;
        }
        return levelEvent;
    }

    public static void CustomEvent(string eventName) => AnalyticsRecorder.Design(eventName, null);
    public static void CustomEvent(string eventName, float eventValue) => AnalyticsRecorder.Design(eventName, eventValue);
}
