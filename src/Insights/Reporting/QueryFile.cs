namespace Insights.Reporting;

/// <summary>
/// One query of the report, read from its .sql file beside the program. Placeholders in braces ({files},
/// {pacing}) are filled in when it runs; the text that ran is kept for the report's queries.sql.
/// </summary>
public sealed class QueryFile(string name)
{
    public static string Folder => System.IO.Path.Combine(AppContext.BaseDirectory, "Queries");

    public string Name { get; } = name;
    public string Path => System.IO.Path.Combine(Folder, Name + ".sql");

    public string Text(IReadOnlyDictionary<string, string> values)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReportFailure(ExitCode.Unreadable, $"cannot read the query {Path}: {error.Message}");
        }
        foreach (var (key, value) in values) text = text.Replace("{" + key + "}", value);
        return text;
    }
}
