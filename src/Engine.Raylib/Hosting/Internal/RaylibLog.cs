using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>
/// Raylib's own log, sent through the engine's log from warning level up; its information lines (some
/// seventy on every start) are dropped. Raylib has one process-wide callback, so the last world routed wins.
/// </summary>
internal static unsafe class RaylibLog
{
    private static Log? s_log;

    /// <summary>Raylib lines below this level are dropped (warnings by default).</summary>
    public static TraceLogLevel Threshold { get; set; } = TraceLogLevel.Warning;

    public static void RouteTo(Log log)
    {
        s_log = log;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&Receive);
    }

    /// <summary>Runs <paramref name="action"/> with raylib's warnings dropped, for a step whose failure the caller reports itself.</summary>
    public static void WithoutWarnings(Action action)
    {
        var previous = Threshold;
        Threshold = TraceLogLevel.Error;
        try
        {
            action();
        }
        finally
        {
            Threshold = previous;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)Threshold || s_log is not { } log) return;
        // An exception must not cross back into native code: it would end the process.
        try
        {
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, $"raylib: {message}", "");
        }
        catch (Exception)
        {
        }
    }
}
