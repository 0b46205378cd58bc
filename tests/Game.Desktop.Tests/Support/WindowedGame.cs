using System.Collections.Concurrent;
using System.Diagnostics;

namespace Game.Desktop.Tests.Support;

/// <summary>
/// The game in a window on the current display, driven as a person would: wait for the line that says the window
/// is ready, act, wait for the line that shows the effect, then end the run. Nothing here counts frames or seconds
/// of play; every wait has a limit generous enough for a machine ten times slower.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    public const string ReadyLine = "Window ready:";
    private static readonly TimeSpan s_wait = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    private WindowedGame(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the game with <paramref name="args"/> and returns once its window is up and ready for input.</summary>
    public static WindowedGame Start(params string[] args)
    {
        var game = new WindowedGame(GameProcess.StartOnDisplay(args));
        game.WaitForLine(ReadyLine);
        game.Window = WindowDriver.WaitForWindow("Vantric");
        return game;
    }

    /// <summary>The X id of the game's window.</summary>
    public string Window { get; private set; } = "";
    public string Log => string.Join("\n", _lines);
    public int ExitCode => _process.ExitCode;

    /// <summary>
    /// The <paramref name="count"/>th line so far or to come that contains <paramref name="text"/>; fails the test
    /// when it does not come in time.
    /// </summary>
    public string WaitForLine(string text, int count = 1)
    {
        var until = DateTime.UtcNow + s_wait;
        while (DateTime.UtcNow < until)
        {
            bool exited = _process.HasExited;
            var matching = _lines.Where(l => l.Contains(text, StringComparison.Ordinal)).ToList();
            if (matching.Count >= count) return matching[count - 1];
            if (exited) Assert.Fail($"the game ended (exit code {_process.ExitCode}) with {matching.Count} of {count} lines with '{text}':\n{Log}");
            Thread.Sleep(50);
        }
        Assert.Fail($"fewer than {count} lines with '{text}' within {s_wait.TotalSeconds:0} s:\n{Log}");
        return "";
    }

    /// <summary>Ends the run as closing the window would (a termination signal) and waits for the process to exit.</summary>
    public void Quit()
    {
        if (!_process.HasExited)
            using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString()])) kill.WaitForExit();
        Assert.True(_process.WaitForExit(s_wait), $"the game did not end after the termination signal:\n{Log}");
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
