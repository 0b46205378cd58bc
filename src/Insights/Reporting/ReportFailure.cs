namespace Insights.Reporting;

/// <summary>A report that cannot be made, with the one line that tells the user why and the program's exit code.</summary>
public sealed class ReportFailure(ExitCode code, string message) : Exception(message)
{
    public ExitCode Code { get; } = code;
}
