using System.Text;
using Vantric.Engine;

namespace Game.Desktop.BugReports;

/// <summary>The last lines of a world's log, kept for a bug report; the entries are kept as they come, so keeping one costs nothing.</summary>
public sealed class LogTail
{
    private readonly LogEntry[] _entries;
    private readonly Lock _gate = new();
    private long _count;

    public LogTail(Log log, int capacity = 5000)
    {
        _entries = new LogEntry[capacity];
        log.MessageLogged += Keep;
    }

    private void Keep(LogEntry entry)
    {
        lock (_gate) _entries[_count++ % _entries.Length] = entry;
    }

    /// <summary>The kept lines, oldest first, as the console shows them.</summary>
    public string Text()
    {
        var text = new StringBuilder();
        lock (_gate)
        {
            long first = Math.Max(0, _count - _entries.Length);
            if (first > 0) text.AppendLine($"({first} earlier lines are not kept)");
            for (long i = first; i < _count; i++)
            {
                var entry = _entries[i % _entries.Length];
                text.Append(entry.Level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" });
                text.AppendLine(entry.Message);
                if (entry.StackTrace.Length > 0 && entry.Level == LogLevel.Error) text.AppendLine(entry.StackTrace);
            }
        }
        return text.ToString();
    }
}
