namespace Insights.Reporting;

/// <summary>Starts and completions of one level, in players and in attempts.</summary>
public sealed record FunnelStep(string Level, long PlayersStarted, long PlayersCompleted, long Starts, long Completions, long Fails);

/// <summary>The spread of the seconds one level took.</summary>
public sealed record LevelTimes(string Level, long Attempts, double Fastest, double LowerQuartile, double Median, double UpperQuartile, double Slowest);

/// <summary>How many players (or sessions) had a given count of something.</summary>
public sealed record CountOf(string Kind, long Count, long Number);

/// <summary>One figure of the summary table.</summary>
public sealed record SummaryFigure(string Figure, double? Value);
