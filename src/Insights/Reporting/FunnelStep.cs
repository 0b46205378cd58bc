namespace Insights.Reporting;

/// <summary>Starts and completions of one level, in players and in attempts.</summary>
public sealed record FunnelStep(string Level, long PlayersStarted, long PlayersCompleted, long Starts, long Completions, long Fails);
