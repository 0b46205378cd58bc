using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Game.Desktop.Tests.Support;

/// <summary>A running program's output, line by line as it comes, for waiting on the line that shows an effect.</summary>
public sealed class OutputLines
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public OutputLines(Process process)
    {
        process.OutputDataReceived += (_, line) => { if (line.Data != null) lock (_gate) { _lines.Add(line.Data); Monitor.PulseAll(_gate); } };
        process.BeginOutputReadLine();
    }

    public string All
    {
        get { lock (_gate) return string.Join('\n', _lines); }
    }

    /// <summary>The first line matching <paramref name="pattern"/>, waiting for it as long as <paramref name="limit"/>.</summary>
    public Match WaitFor(string pattern, TimeSpan limit)
    {
        var regex = new Regex(pattern);
        var until = DateTime.UtcNow + limit;
        lock (_gate)
        {
            for (int seen = 0; ; )
            {
                for (; seen < _lines.Count; seen++)
                    if (regex.Match(_lines[seen]) is { Success: true } match) return match;
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) throw new TimeoutException($"No line matched '{pattern}' within {limit.TotalSeconds:0} s. The output:\n{string.Join('\n', _lines)}");
                Monitor.Wait(_gate, left);
            }
        }
    }
}
