namespace Insights.Reporting;

/// <summary>Everything a report shows, as the queries answered it.</summary>
public sealed record ReportData(
    IReadOnlyList<FunnelStep> Funnel,
    IReadOnlyList<LevelTimes> LevelTimes,
    IReadOnlyList<CountOf> SessionsPerPlayer,
    IReadOnlyList<CountOf> AdsPerSession,
    IReadOnlyList<CountOf> InterstitialGaps,
    IReadOnlyList<SummaryFigure> Summary,
    IReadOnlyList<string> Queries,
    double PacingSeconds)
{
    /// <summary>The value of a summary figure by its name (NaN when the figure has no value).</summary>
    public double Figure(string name)
    {
        foreach (var figure in Summary)
            if (figure.Figure == name) return figure.Value ?? double.NaN;
        throw new KeyNotFoundException($"The summary has no figure '{name}'.");
    }
}
