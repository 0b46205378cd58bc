using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench.Game;

/// <summary>
/// The game as a player starts it (Game.Desktop published as the shipped native build, see the README) and the bare
/// window (bench/BareWindow, Release), built once and run as processes, each game run from a fresh data folder.
/// </summary>
public sealed class WindowedPrograms
{
    private readonly string _game, _bare;

    private WindowedPrograms(string root, string game, string bare) => (Root, _game, _bare) = (root, game, bare);

    /// <summary>The repository the programs were built from.</summary>
    public string Root { get; }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Builds both programs; none without a display, where nothing windowed can run.</summary>
    public static WindowedPrograms? BuildIfDisplayed() => HasDisplay ? Build() : null;

    /// <summary>
    /// Builds both programs, once per benchmark process (the benchmarks run in it); a headless run of the game needs
    /// no display.
    /// </summary>
    public static WindowedPrograms Build() => s_built ??= BuildBoth();

    private static WindowedPrograms? s_built;

    private static WindowedPrograms BuildBoth()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Vantric.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("The repository (Vantric.sln) was not found above the benchmark.");
        string game = Path.Combine(root.FullName, "src", "Game.Desktop"), bare = Path.Combine(root.FullName, "bench", "BareWindow");
        // The shipped build takes a minute or two to compile.
        string shipped = Path.Combine(root.FullName, "bench", "Bench", "bin", "ShippedGame");
        Run("dotnet", $"publish \"{game}\" -c Release -r {RuntimeInformation.RuntimeIdentifier} -p:PublishAot=true -o \"{shipped}\" -v q -nologo");
        Run("dotnet", $"build \"{bare}\" -c Release -v q -nologo");
        return new WindowedPrograms(root.FullName,
            Path.Combine(shipped, OperatingSystem.IsWindows() ? "Game.Desktop.exe" : "Game.Desktop"),
            Path.Combine(bare, "bin", "Release", "net10.0", "BareWindow.dll"));
    }

    /// <summary>A run of the game; <paramref name="readData"/>, when given, reads its data folder before the folder goes.</summary>
    public Finished RunGame(string arguments, Action<string>? readData = null)
    {
        var data = Directory.CreateTempSubdirectory("vantric-fps").FullName;
        try
        {
            var finished = Run(_game, $"{arguments} --data-dir \"{data}\"");
            readData?.Invoke(data);
            return finished;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    public Finished RunBare(string arguments) => Run("dotnet", $"\"{_bare}\" {arguments}");

    /// <summary>What a finished run printed, and the processor time (user and system) it took.</summary>
    public sealed record Finished(string Output, TimeSpan ProcessorTime);

    private static Finished Run(string file, string arguments)
    {
        var before = ChildrenProcessorTime();
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed ({process.ExitCode}): {stderr.Result}");
        return new Finished(stdout, ChildrenProcessorTime() - before);
    }

    /// <summary>
    /// User plus system time of this process's finished children (a process's own figures are gone once it has
    /// exited); one run at a time, so the difference around a run is that run's. Zero where the call is missing.
    /// </summary>
    private static TimeSpan ChildrenProcessorTime()
    {
        if (!OperatingSystem.IsLinux() || getrusage(RusageChildren, out var usage) != 0) return TimeSpan.Zero;
        return TimeSpan.FromMicroseconds(usage.UserSeconds * 1e6 + usage.UserMicroseconds + usage.SystemSeconds * 1e6 + usage.SystemMicroseconds);
    }

    private const int RusageChildren = -1;

    /// <summary>The head of Linux's struct rusage (64-bit): the two times, then fields left unread.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        private unsafe fixed long _rest[14];
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrusage(int who, out Usage usage);
}
