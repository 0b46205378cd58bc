using System.Diagnostics;

namespace Game.Desktop.Tests.Support;

/// <summary>
/// Runs the built game executable as a child process, optionally under its own virtual display. With
/// <c>VANTRIC_GAME_FOLDER</c> set to a published native build's folder, the tests run that program instead.
/// </summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static string ProgramFolder => Environment.GetEnvironmentVariable("VANTRIC_GAME_FOLDER") is { Length: > 0 } published ? published : AppContext.BaseDirectory;

    /// <summary>Whether the program is the native build (started itself) rather than the assembly (started by dotnet).</summary>
    private static bool IsNative(string folder) => File.Exists(Path.Combine(folder, "Game.Desktop")) && !File.Exists(Path.Combine(folder, "Game.Desktop.dll"));

    /// <summary>Why a windowed run cannot happen here, or null when a display or xvfb-run is available.</summary>
    public static string? NoDisplayReason() =>
        HasDisplay || FindOnPath("xvfb-run") != null ? null : "no DISPLAY is set and xvfb-run is not installed";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>A windowed run: under the current display, or else under a fresh xvfb-run.</summary>
    public static Result RunWindowed(params string[] args)
    {
        var (program, arguments) = Command(ProgramFolder, args);
        if (HasDisplay) return Run(program, arguments, keepDisplay: true);
        var wrapped = new List<string> { "-a", "-s", "-screen 0 540x960x24", program };
        wrapped.AddRange(arguments);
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
    public static Process StartOnDisplay(params string[] args) => Process.Start(StartInfo(args))!;

    /// <summary>A run without a display printing only what a player's console shows by default.</summary>
    public static Result RunAsPlayer(params string[] args) => Run(ProgramFolder, args, keepDisplay: false, playerDetail: true);

    /// <summary>A run with no display at all, so any call into the window library would fail.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run(ProgramFolder, args, keepDisplay: false);

    /// <summary>
    /// Records a headless run with <paramref name="args"/> into <paramref name="name"/> in <paramref name="folder"/>
    /// (its data beside it) and returns the recording's path; the calling test fails when the run does.
    /// </summary>
    public static string RecordHeadless(string folder, string name, params string[] args)
    {
        string recording = Path.Combine(folder, name);
        var played = RunWithoutDisplay(["--headless", .. args, "--data-dir", Path.Combine(folder, "data"), "--record", recording]);
        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}\n{played.Output}\n{played.Errors}");
        return recording;
    }

    /// <summary>As <see cref="RunWithoutDisplay"/>, for a copy of the program in another folder (see <see cref="CopyProgram"/>).</summary>
    public static Result RunCopyWithoutDisplay(string programFolder, params string[] args) => Run(programFolder, args, keepDisplay: false);

    /// <summary>A copy of the built program in a folder of its own, whose resources a test may damage.</summary>
    public static string CopyProgram()
    {
        var copy = Directory.CreateTempSubdirectory("vantric-program-").FullName;
        foreach (var file in Directory.EnumerateFiles(ProgramFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(ProgramFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>Starts the game with no display and returns at once; the caller reads its output and ends it.</summary>
    public static Process StartWithoutDisplay(params string[] args)
    {
        var start = StartInfo(args);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start)!;
    }

    /// <summary>A run with no display but the variables given, set as they stand (a wrong DISPLAY, a Wayland socket name).</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(ProgramFolder, args, keepDisplay: false, environment: environment);

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// The program to start and its arguments: the native game itself, or dotnet with the assembly first. Runs print
    /// every log line (the lines tests wait for are information), unless the arguments set the detail themselves or
    /// <paramref name="playerDetail"/> asks for what a player sees.
    /// </summary>
    private static (string Program, List<string> Arguments) Command(string folder, string[] args, bool playerDetail = false)
    {
        bool native = IsNative(folder);
        var list = native ? new List<string>() : [Path.Combine(folder, "Game.Desktop.dll")];
        list.AddRange(args);
        if (!playerDetail && !args.Contains("--log-level") && !args.Contains("--verbose")) list.Add("--verbose");
        return (native ? Path.Combine(folder, "Game.Desktop") : Dotnet, list);
    }

    private static ProcessStartInfo StartInfo(string[] args)
    {
        var (program, arguments) = Command(ProgramFolder, args);
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in arguments) start.ArgumentList.Add(arg);
        return start;
    }

    private static Result Run(string folder, string[] args, bool keepDisplay, bool playerDetail = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var (program, arguments) = Command(folder, args, playerDetail);
        return Run(program, arguments, keepDisplay, environment);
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
