using System.Diagnostics;

namespace Game.Desktop.Tests.Support;

/// <summary>Runs the built game executable as a child process, optionally under its own virtual display.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static string Executable => Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll");

    /// <summary>Why a windowed run cannot happen here, or null when a display or xvfb-run is available.</summary>
    public static string? NoDisplayReason() =>
        HasDisplay || FindOnPath("xvfb-run") != null ? null : "no DISPLAY is set and xvfb-run is not installed";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>A windowed run: under the current display, or else under a fresh xvfb-run.</summary>
    public static Result RunWindowed(params string[] args)
    {
        if (HasDisplay) return Run(Dotnet, Prepend(Executable, args), keepDisplay: true);
        var wrapped = new List<string> { "-a", "-s", "-screen 0 540x960x24", Dotnet };
        wrapped.AddRange(Prepend(Executable, args));
        return Run(FindOnPath("xvfb-run")!, wrapped, keepDisplay: false);
    }

    /// <summary>
    /// A windowed run that writes its last frame, read back; the calling test is skipped (with the reason printed)
    /// where no window can be had.
    /// </summary>
    public static PngImage Screenshot(params string[] args)
    {
        var reason = NoDisplayReason();
        if (reason != null) Console.WriteLine($"Skipping a windowed test: {reason}.");
        Skip.If(reason != null, reason);

        var folder = Directory.CreateTempSubdirectory("vantric-shot-").FullName;
        var shot = Path.Combine(folder, "last-frame.png");
        var result = RunWindowed([.. args, "--screenshot", shot, "--data-dir", folder]);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        return PngImage.Read(shot);
    }

    /// <summary>Starts the game in a window on the current display and returns at once; the caller waits for it.</summary>
    public static Process StartOnDisplay(params string[] args)
    {
        var start = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in Prepend(Executable, args)) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>A run without a display printing only what a player's console shows by default.</summary>
    public static Result RunAsPlayer(params string[] args) => Run(Dotnet, Prepend(Executable, args, playerDetail: true), keepDisplay: false);

    /// <summary>A run with no display at all, so any call into the window library would fail.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(Dotnet, Prepend(Executable, args), keepDisplay: false);

    /// <summary>As <see cref="RunWithoutDisplay"/>, for a copy of the program in another folder (see <see cref="CopyProgram"/>).</summary>
    public static Result RunCopyWithoutDisplay(string programFolder, params string[] args) =>
        Run(Dotnet, Prepend(Path.Combine(programFolder, "Game.Desktop.dll"), args), keepDisplay: false);

    /// <summary>A copy of the built program in a folder of its own, whose resources a test may damage.</summary>
    public static string CopyProgram()
    {
        var copy = Directory.CreateTempSubdirectory("vantric-program-").FullName;
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>Starts the game with no display and returns at once; the caller reads its output and ends it.</summary>
    public static Process StartWithoutDisplay(params string[] args)
    {
        var start = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in Prepend(Executable, args)) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start)!;
    }

    /// <summary>A run with no display but the variables given, set as they stand (a wrong DISPLAY, a Wayland socket name).</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(Dotnet, Prepend(Executable, args), keepDisplay: false, environment);

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// The executable and its arguments. Runs print every log line (the lines tests wait for are information), unless
    /// the arguments set the detail themselves or <paramref name="playerDetail"/> asks for what a player sees.
    /// </summary>
    private static List<string> Prepend(string first, string[] rest, bool playerDetail = false)
    {
        var list = new List<string> { first };
        list.AddRange(rest);
        if (!playerDetail && !rest.Contains("--log-level") && !rest.Contains("--verbose")) list.Add("--verbose");
        return list;
    }

    private static Result Run(string program, List<string> args, bool keepDisplay, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (!keepDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within two minutes.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
