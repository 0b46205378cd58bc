namespace Insights.Reporting;

/// <summary>What the program's exit code tells a script.</summary>
public enum ExitCode
{
    /// <summary>The report was written.</summary>
    Done = 0,
    /// <summary>A journal or the report folder could not be read or written.</summary>
    Unreadable = 1,
    /// <summary>Bad arguments: an unknown command or option, a missing value.</summary>
    Usage = 2,
    /// <summary>A folder or file named on the command line does not exist, or holds no journal.</summary>
    Missing = 3,
    /// <summary>The journals hold no event of the SDK (empty, or only torn and foreign lines).</summary>
    Empty = 4,
}
