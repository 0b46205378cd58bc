using Vantric.Engine;

namespace Insights.Reporting;

/// <summary>
/// Turns what the user named into journal files: a journal file itself, a data folder (its events.jsonl), a folder
/// of many players' data folders (every events.jsonl below it), or a glob that the database expands. Each file is
/// opened once here, without blocking, so a file that cannot be read is reported by name before any query runs.
/// </summary>
public static class JournalSources
{
    public const string JournalFileName = "events.jsonl";

    public static IReadOnlyList<string> Resolve(IReadOnlyList<string> named)
    {
        var files = new List<string>();
        foreach (var name in named)
        {
            if (IsGlob(name)) files.Add(Path.GetFullPath(name));
            else if (Directory.Exists(name)) files.AddRange(JournalsIn(name));
            else if (File.Exists(name)) files.Add(Checked(name));
            else throw new ReportFailure(ExitCode.Missing, $"no such folder or file: {name}");
        }
        return files;
    }

    private static IEnumerable<string> JournalsIn(string folder)
    {
        var own = Path.Combine(folder, JournalFileName);
        if (File.Exists(own) || Directory.Exists(own)) return [Checked(own)];
        var below = Directory.GetFiles(folder, JournalFileName, SearchOption.AllDirectories);
        if (below.Length == 0) throw new ReportFailure(ExitCode.Missing, $"no {JournalFileName} in {folder}");
        Array.Sort(below, StringComparer.Ordinal);
        return Array.ConvertAll(below, Checked);
    }

    private static string Checked(string path)
    {
        try
        {
            DataFile.CheckReadable(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ReportFailure(ExitCode.Unreadable, $"cannot read {path}: {error.Message}");
        }
        return Path.GetFullPath(path);
    }

    private static bool IsGlob(string name) => name.IndexOfAny(['*', '?', '[']) >= 0;
}
