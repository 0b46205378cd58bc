namespace VantricTools.TarvoManager;

/// <summary>
/// Stands in for the product-analytics service, which this machine cannot reach: it keeps the latest
/// <see cref="Kept"/> sends, in order, so the game and tests can see them without a long session piling them up.
/// </summary>
public static class AnalyticsRecorder
{
    public const int Kept = 1000;
    private static readonly List<string> sent = new();

    public static IReadOnlyList<string> Sent => sent;

    /// <summary>Seconds of play in this session: the real time the current world has run.</summary>
    public static double SessionPlaytime => Engine.World.Current?.Time.UnscaledTimeSinceStart ?? 0;

    public static void Progression(ProgressionStatus status, string key) => Send($"progression {status.ToString().ToLowerInvariant()} {key}");

    public static void Design(string name, float? value) => Send(value is { } v ? $"design {name} {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"design {name}");

    public static void Clear() => sent.Clear();

    private static void Send(string line)
    {
        if (sent.Count == Kept) sent.RemoveAt(0);
        sent.Add(line);
    }
}
