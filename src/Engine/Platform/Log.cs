using Vantric.Engine.Platform.Internal;

namespace Vantric.Engine;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>
/// The engine log: three levels, an event any code may subscribe to, and an optional console sink. Lines may come
/// from any thread (a world booting beside the opening window, a native library's callback); they are written and
/// told one at a time.
/// </summary>
public sealed class Log
{
    private readonly Lock _gate = new();
    private readonly RepeatCounter _repeats = new();
    // Copied on change, so a subscriber may unsubscribe while it is being told, and telling allocates nothing.
    private Action<LogEntry>[] _subscribers = [];

    /// <summary>Every line logged. A subscriber that throws is reported on the console and the others are still told.</summary>
    public event Action<LogEntry>? MessageLogged
    {
        add
        {
            if (value == null) return;
            lock (_gate) _subscribers = [.. _subscribers, value];
        }
        remove
        {
            lock (_gate)
            {
                int index = Array.LastIndexOf(_subscribers, value);
                if (index >= 0) _subscribers = [.. _subscribers[..index], .. _subscribers[(index + 1)..]];
            }
        }
    }

    /// <summary>Where lines are printed; none prints nothing (the subscribers still hear everything).</summary>
    public TextWriter? Console { get; set; }

    /// <summary>The least level printed on <see cref="Console"/>; the subscribers still hear every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Information;

    public void Info(string message) => Write(LogLevel.Information, message, "");
    public void Warning(string message) => Write(LogLevel.Warning, message, "");
    public void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    /// <summary>
    /// An exception caught in <paramref name="context"/>. The same exception from the same place, thrown again
    /// (a component failing every frame), is logged in full once, then as one line with its count at 10, 100, 1000... times.
    /// </summary>
    public void Exception(Exception exception, string context)
    {
        string message = $"{exception.GetType().Name} in {context}: {exception.Message}";
        WriteCounted(LogLevel.Error, message, exception.StackTrace ?? "", traceHere: false);
    }

    /// <summary>
    /// A line that may come again and again with the same text (a save failing at every level): written once (an
    /// error with its stack trace), then as one line with its count at 10, 100, 1000... times.
    /// </summary>
    public void Repeating(LogLevel level, string message) =>
        WriteCounted(level, message, "", traceHere: level == LogLevel.Error);

    public void Write(LogLevel level, string message, string stackTrace)
    {
        lock (_gate) WriteLocked(level, message, stackTrace);
    }

    /// <summary>
    /// Counts the line by its text and trace: told in full the first time (with the caller's trace when
    /// <paramref name="traceHere"/>), then as one line with its count at 10, 100, 1000... times.
    /// </summary>
    private void WriteCounted(LogLevel level, string message, string stackTrace, bool traceHere)
    {
        lock (_gate)
        {
            int count = _repeats.Add(message, stackTrace);
            if (count == 1) WriteLocked(level, message, traceHere ? Environment.StackTrace : stackTrace);
            else if (RepeatCounter.IsReportable(count)) WriteLocked(level, $"{message} (repeated {count} times)", "");
        }
    }

    private void WriteLocked(LogLevel level, string message, string stackTrace)
    {
        Print(level, message, stackTrace);
        var entry = new LogEntry(level, message, stackTrace);
        var subscribers = _subscribers;
        for (int i = 0; i < subscribers.Length; i++)
        {
            try
            {
                subscribers[i](entry);
            }
            catch (Exception exception)
            {
                ReportSubscriberFault(subscribers[i], exception);
            }
        }
    }

    private void Print(LogLevel level, string message, string stackTrace)
    {
        if (level < ConsoleLevel) return;
        Console?.WriteLine(level switch
        {
            LogLevel.Warning => $"[warning] {message}",
            LogLevel.Error => $"[error] {message}{(stackTrace.Length > 0 ? "\n" + stackTrace : "")}",
            _ => message,
        });
    }

    /// <summary>Only printed: telling the subscribers about a subscriber's fault could start the fault again.</summary>
    private void ReportSubscriberFault(Action<LogEntry> subscriber, Exception exception)
    {
        string message = $"{exception.GetType().Name} in the log subscriber {subscriber.Method.DeclaringType?.Name}.{subscriber.Method.Name}: {exception.Message}";
        string stackTrace = exception.StackTrace ?? "";
        int count = _repeats.Add(message, stackTrace);
        if (count == 1) Print(LogLevel.Error, message, stackTrace);
        else if (RepeatCounter.IsReportable(count)) Print(LogLevel.Error, $"{message} (repeated {count} times)", "");
    }
}
