/*
 * Turns a list of journal paths into one ReportData. Load, Events and AdGaps run first and hand no
 * rows back here; the six reads after them fill the report. All of them go through one
 * JournalDatabase, which lives only as long as the call, and get the same placeholder values.
 */
using System.Globalization;

namespace Insights.Reporting;

/// <summary>
/// Runs the report's queries over journal files: the load step reads every line into the database (with a progress
/// bar on a terminal), then each query file answers one part of the report.
/// </summary>
public static class JournalReport
{
    public const double DefaultPacingSeconds = 30;

    private static readonly QueryFile Load = new("load");
    private static readonly QueryFile Events = new("events");
    private static readonly QueryFile AdGaps = new("ad_gaps");
    private static readonly QueryFile Funnel = new("funnel");
    private static readonly QueryFile Times = new("level_times");
    private static readonly QueryFile Sessions = new("sessions_per_player");
    private static readonly QueryFile SessionAds = new("session_ads");
    private static readonly QueryFile Gaps = new("interstitial_gaps");
    private static readonly QueryFile Summary = new("summary");

    public static ReportData Run(IReadOnlyList<string> files, double pacingSeconds = DefaultPacingSeconds, bool showProgress = false, string? memoryLimit = null)
    {
        // Two paths a and b become "[a, b]" with each path written by Literal; no paths give "[]".
        // The invariant culture keeps 2.5 from turning into "2,5" inside the query text.
        var values = new Dictionary<string, string>
        {
            ["files"] = "[" + string.Join(", ", files.Select(JournalDatabase.Literal)) + "]",
            ["pacing"] = pacingSeconds.ToString(CultureInfo.InvariantCulture),
        };
        using var database = new JournalDatabase(memoryLimit);
        // The bar polls Progress from a timer while Load runs, and is disposed before Events
        // starts, which ends its line.
        using (new ProgressBar("reading", () => database.Progress, showProgress))
            database.Run(Load, values);
        database.Run(Events, values);
        database.Run(AdGaps, values);

        // Columns are read by position, so the query's column order must match. A null value stays
        // null, which Figure later returns as NaN.
        var summary = database.Read(Summary, values, r => new SummaryFigure(r.GetString(0), r.IsDBNull(1) ? null : r.GetDouble(1)));
        // Arguments are evaluated left to right, so Ran is copied after the last read and holds on
        // after the database is disposed.
        var data = new ReportData(
            database.Read(Funnel, values, r => new FunnelStep(r.GetString(0), JournalDatabase.Long(r, 1), JournalDatabase.Long(r, 2), JournalDatabase.Long(r, 3), JournalDatabase.Long(r, 4), JournalDatabase.Long(r, 5))),
            database.Read(Times, values, r => new LevelTimes(r.GetString(0), JournalDatabase.Long(r, 1), JournalDatabase.Double(r, 2), JournalDatabase.Double(r, 3), JournalDatabase.Double(r, 4), JournalDatabase.Double(r, 5), JournalDatabase.Double(r, 6))),
            database.Read(Sessions, values, r => new CountOf("players", JournalDatabase.Long(r, 0), JournalDatabase.Long(r, 1))),
            database.Read(SessionAds, values, r => new CountOf(r.GetString(0), JournalDatabase.Long(r, 1), JournalDatabase.Long(r, 2))),
            database.Read(Gaps, values, r => new CountOf("interstitials", JournalDatabase.Long(r, 0), JournalDatabase.Long(r, 1))),
            summary,
            [.. database.Ran],
            pacingSeconds);
        return data;
    }
}
