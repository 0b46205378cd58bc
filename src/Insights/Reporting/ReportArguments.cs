using System.Globalization;

namespace Insights.Reporting;

/// <summary>
/// The arguments of <c>report</c>: the journals to read, where the report goes, the pacing interval, and the database's
/// memory limit (beyond it, it spills to a temporary folder).
/// </summary>
public sealed record ReportArguments(IReadOnlyList<string> Folders, string Out, double PacingSeconds, string? MemoryLimit = null)
{
    public static ReportArguments Parse(string[] args)
    {
        var folders = new List<string>();
        string? output = null, memory = null;
        double pacing = JournalReport.DefaultPacingSeconds;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out": output = Value(args, ref i); break;
                case "--memory": memory = Value(args, ref i); break;
                case "--pacing":
                    if (!double.TryParse(Value(args, ref i), NumberStyles.Float, CultureInfo.InvariantCulture, out pacing) || !(pacing >= 0))
                        throw new ReportFailure(ExitCode.Usage, "--pacing needs a number of seconds, 0 or more");
                    break;
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    throw new ReportFailure(ExitCode.Usage, $"unknown option '{option}' for report");
                default: folders.Add(args[i]); break;
            }
        }
        if (folders.Count == 0) throw new ReportFailure(ExitCode.Usage, "report needs at least one folder or journal");
        return new ReportArguments(folders, output ?? DefaultOut(folders[0]), pacing, memory);
    }

    /// <summary>A value after an option; its absence is a usage error naming the option.</summary>
    public static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length) throw new ReportFailure(ExitCode.Usage, $"{args[i]} needs a value");
        return args[++i];
    }

    private static string DefaultOut(string first) =>
        Directory.Exists(first) ? Path.Combine(first, "report") : Path.Combine(Directory.GetCurrentDirectory(), "report");
}
