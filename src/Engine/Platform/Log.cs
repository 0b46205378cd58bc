namespace Engine;

public enum LogLevel { Information, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The engine log: three levels, an event any code may subscribe to, and an optional console sink.</summary>
public sealed class Log
{
    public event Action<LogEntry>? MessageLogged;

    /// <summary>Where lines are printed; none prints nothing (the subscribers still hear everything).</summary>
    public TextWriter? Console { get; set; }

    public void Info(string message) => Write(LogLevel.Information, message, "");
    public void Warning(string message) => Write(LogLevel.Warning, message, "");
    public void Error(string message) => Write(LogLevel.Error, message, Environment.StackTrace);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{exception.GetType().Name} in {context}: {exception.Message}", exception.StackTrace ?? "");

    public void Write(LogLevel level, string message, string stackTrace)
    {
        Console?.WriteLine(level switch
        {
            LogLevel.Warning => $"[warning] {message}",
            LogLevel.Error => $"[error] {message}{(stackTrace.Length > 0 ? "\n" + stackTrace : "")}",
            _ => message,
        });
        MessageLogged?.Invoke(new LogEntry(level, message, stackTrace));
    }
}
