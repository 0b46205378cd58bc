namespace VantricTools.TarvoManager;

/// <summary>
/// Stands in for the product-analytics service, which this machine cannot reach: it keeps what would be sent,
/// in order, so the game and tests can see it.
/// </summary>
public static class AnalyticsRecorder
{
    private static readonly List<string> sent = new();

    public static IReadOnlyList<string> Sent => sent;

    /// <summary>Seconds of play in this session: the real time the current world has run.</summary>
    public static double SessionPlaytime => Engine.World.Current?.Time.UnscaledTimeSinceStart ?? 0;

    public static void Progression(ProgressionStatus status, string key) => sent.Add($"progression {status.ToString().ToLowerInvariant()} {key}");

    public static void Design(string name, float? value) => sent.Add(value is { } v ? $"design {name} {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"design {name}");

    public static void Clear() => sent.Clear();
}
