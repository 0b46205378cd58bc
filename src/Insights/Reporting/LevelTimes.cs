namespace Insights.Reporting;

/// <summary>The spread of the seconds one level took.</summary>
public sealed record LevelTimes(string Level, long Attempts, double Fastest, double LowerQuartile, double Median, double UpperQuartile, double Slowest);
