/*
 * Turns a finished ReportData into files in one folder. Write creates the folder, has the charts
 * drawn, then saves the texts that Markdown and Csv build in memory. Both send summary values
 * through Format, so a figure reads the same in either file.
 */
using System.Globalization;
using System.Text;
using Insights.Charts;

namespace Insights.Reporting;

/// <summary>
/// Writes a report folder: the charts, the summary as Markdown (summary.md, with the charts) and as CSV
/// (summary.csv), and queries.sql with every query that ran, so the figures can be checked or run elsewhere.
/// </summary>
public static class ReportWriter
{
    public const string SummaryMarkdown = "summary.md", SummaryCsv = "summary.csv", QueriesFile = "queries.sql";

    public static void Write(ReportData data, string folder)
    {
        // A failure part way leaves the files already written in place; files of the same names
        // from an earlier report are overwritten.
        try
        {
            // Does nothing when the folder exists; WriteAllText would fail without it.
            Directory.CreateDirectory(folder);
            ReportCharts.WriteAll(data, folder);
            File.WriteAllText(Path.Combine(folder, SummaryMarkdown), Markdown(data));
            File.WriteAllText(Path.Combine(folder, SummaryCsv), Csv(data));
            File.WriteAllText(Path.Combine(folder, QueriesFile), string.Join("\n", data.Queries));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReportFailure(ExitCode.Unreadable, $"cannot write the report to {folder}: {error.Message}");
        }
    }

    public static string Markdown(ReportData data)
    {
        var text = new StringBuilder("# Journal report\n\n| figure | value |\n|---|---:|\n");
        foreach (var figure in data.Summary) text.Append("| ").Append(figure.Figure).Append(" | ").Append(Format(figure.Value)).Append(" |\n");
        text.Append("\n## Level funnel\n\n| level | players started | players completed | starts | completions | fails |\n|---|---:|---:|---:|---:|---:|\n");
        // Formatted with the invariant culture, so the counts don't vary with the user's settings.
        foreach (var step in data.Funnel)
            text.Append(CultureInfo.InvariantCulture, $"| {step.Level} | {step.PlayersStarted} | {step.PlayersCompleted} | {step.Starts} | {step.Completions} | {step.Fails} |\n");
        text.Append('\n');
        // Links are bare file names, which resolve because the charts are written to the same
        // folder as the Markdown.
        foreach (var chart in ReportCharts.FileNames) text.Append("![").Append(Path.GetFileNameWithoutExtension(chart)).Append("](").Append(chart).Append(")\n");
        return text.ToString();
    }

    public static string Csv(ReportData data)
    {
        var text = new StringBuilder("figure,value\n");
        // A figure without a value keeps its row and ends at the comma.
        foreach (var figure in data.Summary) text.Append(figure.Figure).Append(',').Append(Format(figure.Value)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// The order of the cases matters: null and NaN become empty before numbers are tested. 12.0
    /// gives "12", 2.34567 gives "2.346". The invariant point also keeps a decimal comma from
    /// splitting a CSV field.
    /// </summary>
    private static string Format(double? value) => value switch
    {
        null => "",
        double v when double.IsNaN(v) => "",
        double v when v == Math.Floor(v) && Math.Abs(v) < 1e15 => v.ToString("0", CultureInfo.InvariantCulture),
        double v => v.ToString("0.###", CultureInfo.InvariantCulture),
    };
}
