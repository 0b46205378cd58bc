/*
 * Reads the command word, hands the remaining arguments to that command's parser and runs it. Run
 * holds the dispatch and writes to the TextWriter it is given, while Main binds it to the console
 * and turns a ReportFailure into an error line and an exit code. The commands signal failure by
 * throwing, so an ExitCode returned from them means success.
 */
using Insights.Generation;
using Insights.Reporting;

namespace Insights;

/// <summary>
/// The maker's analytics program. <c>report DIR... [--out OUT] [--pacing S] [--memory SIZE]</c> writes charts and tables from event
/// journals; <c>generate OUT --players N --sessions M</c> writes journals as the SDK would, to try the report at scale.
/// Failures are one line on standard error and an <see cref="ExitCode"/>.
/// </summary>
public static class Program
{
    /// <summary>
    /// The closing quotes set how much indentation is stripped, so no line of the text may start
    /// left of them.
    /// </summary>
    public const string Usage = """
        usage: Insights report DIR... [--out OUT] [--pacing SECONDS] [--memory SIZE]
               Insights generate OUT [--players N] [--sessions M] [--lines L] [--seed S] [--loyal]
          report    reads the event journals in DIR (a data folder, a folder of many, a journal file or a glob)
                    and writes charts, summary.md, summary.csv and queries.sql into OUT (default: DIR/report);
                    --pacing is the interstitial pacing interval (30), --memory caps the database (e.g. 1GB)
          generate  writes one data folder per player under OUT with a journal as the SDK writes it;
                    players play up to M sessions (all M with --loyal); --lines L adds players
                    until the journals hold about L lines
        """;

    public static int Main(string[] args)
    {
        try
        {
            // Only ReportFailure is caught below; other exceptions pass through with their stack
            // trace.
            return (int)Run(args, Console.Out);
        }
        catch (ReportFailure failure)
        {
            Console.Error.WriteLine("error: " + failure.Message);
            return (int)failure.Code;
        }
    }

    public static ExitCode Run(string[] args, TextWriter output)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            output.Write(Usage);
            // Both cases print the same text, but a call without arguments counts as a usage error
            // (2) and a request for help as success (0).
            return args.Length == 0 ? ExitCode.Usage : ExitCode.Done;
        }
        // The parsers get the arguments without the command word, and they run before any work
        // starts, so a bad option fails before files are touched.
        return args[0] switch
        {
            "report" => Report(ReportArguments.Parse(args[1..]), output),
            "generate" => Generate(GenerateArguments.Parse(args[1..]), output),
            _ => throw new ReportFailure(ExitCode.Usage, $"unknown command '{args[0]}' (report or generate)"),
        };
    }

    private static ExitCode Report(ReportArguments arguments, TextWriter output)
    {
        var files = JournalSources.Resolve(arguments.Folders);
        var data = JournalReport.Run(files, arguments.PacingSeconds, ProgressBar.ErrorIsTerminal, arguments.MemoryLimit);
        // Checked before ReportWriter runs, so journals without events produce no report, and the
        // message's line counts tell an empty journal from one full of torn or foreign lines.
        if (data.Figure("events") == 0)
            throw new ReportFailure(ExitCode.Empty, $"no events in the journals ({data.Figure("lines read")} lines, {data.Figure("torn lines skipped")} torn, {data.Figure("foreign lines skipped")} foreign)");
        ReportWriter.Write(data, arguments.Out);
        output.WriteLine($"report written to {arguments.Out}: {data.Figure("players")} players, {data.Figure("sessions")} sessions, {data.Figure("events")} events");
        return ExitCode.Done;
    }

    private static ExitCode Generate(GenerateArguments arguments, TextWriter output)
    {
        // The count can exceed --lines, because the generator checks the target only after each
        // whole batch of 64 players.
        long lines = JournalGenerator.Write(arguments);
        output.WriteLine($"generated {lines} lines under {arguments.Out}");
        return ExitCode.Done;
    }
}
