namespace Insights.Reporting;

/// <summary>One figure of the summary table.</summary>
public sealed record SummaryFigure(string Figure, double? Value);
