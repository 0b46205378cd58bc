namespace Insights.Reporting;

/// <summary>How many players (or sessions) had a given count of something.</summary>
public sealed record CountOf(string Kind, long Count, long Number);
