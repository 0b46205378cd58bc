using System.Reflection;
using System.Runtime.InteropServices;
using Vantric.Engine;
using Game;
using Vantric.Engine.Raylib.Audio;
using Vantric.Engine.Raylib.Hosting;
using Vantric.Engine.Raylib.Input;
using Vantric.Engine.Raylib.Rendering;
using Vantric.Engine.Raylib.UI;
using Game.BugReports;
using Game.Desktop.BugReports;
using Game.Desktop.Replays;

namespace Game.Desktop;

/// <summary>The game's executable: reads the command line, builds the world and runs it in a window or headless.</summary>
public static class Program
{
    public const string GameName = GameBoot.ProductName;
    /// <summary>
    /// AutoplaySession reports a timed-out level with a literal 1, the same number as ExitFailed;
    /// keep the two in step.
    /// </summary>
    public const int ExitOk = 0, ExitFailed = 1, ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        ProgramOptions options;
        try
        {
            options = ProgramOptions.Parse(args);
        }
        catch (ProgramOptionsException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            Console.Error.WriteLine(ProgramOptions.Usage);
            return ExitBadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.Usage);
            return ExitOk;
        }
        if (options.ListCommands)
        {
            Console.Write(VantricTools.Talvix.CommandListing.Text());
            return ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine($"{GameName} {Version}");
            return ExitOk;
        }
        if (options.Showcase == "")
        {
            Console.WriteLine("Screens of --showcase NAME:");
            Console.Write(Showcases.Listing());
            return ExitOk;
        }
        if (options.Showcase != null && Showcases.Find(options.Showcase) == null)
        {
            Console.Error.WriteLine($"error: there is no showcase named '{options.Showcase}'; these are:");
            Console.Error.Write(Showcases.Listing());
            return ExitBadOptions;
        }
        // A replay plays in a data folder of its own and leaves the player's alone.
        if (options.ReplayPath != null) return ReplayRun.Run(options);
        if (options.LevelFile is { } file && RefusedLevel(file, check: true) is { } refusal)
        {
            Console.Error.WriteLine($"error: the level file cannot be played: {refusal}");
            return ExitFailed;
        }
        if (options.Editor is { } edited && File.Exists(EditorFile(edited)) && RefusedLevel(EditorFile(edited), check: false) is { } unreadable)
        {
            Console.Error.WriteLine($"error: the level file cannot be edited: {unreadable}");
            return ExitFailed;
        }
        using var folderLock = DataFolderLock.Take(DataPathOf(options));
        return options.Headless ? RunHeadless(options, folderLock) : RunWindowed(options, folderLock);
    }

    /// <summary>Beside the player's data, where a designer's play-tests (<c>--level</c>, <c>--editor</c>) keep theirs, so they never move the player's level counter.</summary>
    public const string DesignerFolder = "designer";

    private static string DataPathOf(ProgramOptions options) =>
        options.DataDir ?? (options.Editor != null || options.LevelFile != null
            ? Path.Combine(DataFolder.ForGame(GameName), DesignerFolder)
            : DataFolder.ForGame(GameName));

    private static string EditorFile(string given) => given.Length == 0 ? Game.LevelEditor.LevelEditorBoot.DefaultFile : given;

    /// <summary>Why the level file would be refused (or, unchecked, could not even be read), before any window opens; null when fine.</summary>
    private static string? RefusedLevel(string file, bool check)
    {
        try
        {
            Game.Content.Levels.LevelFile.Load(file, check);
            return null;
        }
        catch (Game.Content.Levels.LevelFileException refused)
        {
            return refused.Message;
        }
    }

    /// <summary>The build's version, as the project file gives it.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    /// <summary>A data folder that another running game holds is only read: this copy plays on and saves nothing.</summary>
    public static WorldOptions WorldOptionsFor(ProgramOptions options, DataFolderLock? folderLock = null) => new()
    {
        DataPath = DataPathOf(options),
        DataReadOnly = folderLock?.HeldElsewhere ?? false,
        ProductName = GameName,
        LogConsole = Console.Out,
        LogConsoleLevel = options.ConsoleLogLevel,
    };

    /// <summary>
    /// Records the run from its first frame (in memory for the testers' F9, and into <c>--record</c>'s file) and
    /// gives the writer of its bug reports; none when neither is wanted (<c>--no-debug-tools</c> without
    /// <c>--record</c>). False, having said why, when the file cannot be made. A data folder that another game holds
    /// gets no reports, as it gets nothing else.
    /// </summary>
    private static bool TryStartRecording(World world, ProgramOptions options, DataFolderLock folderLock, string text, out BugReportWriter? reports)
    {
        reports = null;
        if (options.NoDebugTools && options.RecordPath == null) return true;
        string dataPath = DataPathOf(options);
        FrameRecorder recorder;
        try
        {
            recorder = RunRecording.Start(world, options, dataPath, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the recording cannot be written to {options.RecordPath}: {error.Message}");
            return false;
        }
        if (folderLock.HeldElsewhere)
        {
            BugReporter.Writer = static _ => "No bug report: the data folder is in use by another copy of the game";
            return true;
        }
        reports = new BugReportWriter(recorder, new LogTail(world.Log), dataPath);
        BugReporter.Writer = reports.Request;
        return true;
    }

    /// <summary>The same game loop without a window (raylib is never called), in fixed steps as fast as possible.</summary>
    private static int RunHeadless(ProgramOptions options, DataFolderLock folderLock)
    {
        var host = new HeadlessHost(WorldOptionsFor(options, folderLock));
        ReportHeldFolder(host.World, folderLock);
        // Frames run faster than real time here; calendar time (ad pacing, journal times) keeps pace with the game.
        host.World.Time.WallClock = new SteppedWallClock(host.World.Time, DateTime.UtcNow);
        if (!TryStartRecording(host.World, options, folderLock, RunRecording.ApproximateText, out _)) return ExitFailed;
        var autoplay = Autoplay(host.World, options);
        if (autoplay != null) host.World.Input.Source = autoplay;
        Boot(host.World, options);
        var application = host.World.Application;
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            host.Step();
            if (application.QuitRequested) break;
        }
        host.Quit();
        return autoplay?.ExitCode ?? ExitOk;
    }

    /// <summary>The interface's drawer, with its cache of looks unless the interface is to be drawn plainly.</summary>
    internal static CanvasDrawer Canvas(ProgramOptions options, bool measuresText = true) =>
        new() { MeasuresText = measuresText, CachesLooks = !options.PlainInterface };

    private static int RunWindowed(ProgramOptions options, DataFolderLock folderLock)
    {
        var world = new World(WorldOptionsFor(options, folderLock));
        ReportHeldFolder(world, folderLock);
        if (!TryStartRecording(world, options, folderLock, RunRecording.FontText, out var reports)) return ExitFailed;
        var autoplay = Autoplay(world, options);
        var canvas = Canvas(options);
        var host = new DesktopHost(world, new DesktopHostOptions
        {
            Boot = w =>
            {
                // Text is laid out in the window's font from the first layout on, as a replay will lay it out.
                if (canvas.Metrics() is { } metrics) w.Ui.TextMeasurer = metrics;
                Boot(w, options);
            },
            Width = options.Size?.Width ?? 540,
            Height = options.Size?.Height ?? 960,
            SizeGiven = options.Size != null,
            RememberWindow = !options.Autoplay,
            MaxFrames = options.Frames ?? 0,
            Uncapped = options.Uncapped,
            MeasureFrames = options.Uncapped,
            MeasurePartCosts = options.PartCosts,
            PhaseName = options.Showcase == null ? GamePhase.Name : null,
            ScreenshotPath = options.Screenshot,
            Input = autoplay ?? (IInputSource)new RaylibInputSource(),
            InstallDevices = static w =>
            {
                w.Audio.Device = RaylibAudioDevice.Open(w.Log);
                w.Haptics.Motor = new GamepadRumble();
            },
            RemoveDevices = static w => w.Audio.Device.Dispose(),
        });
        host.Overlays.Add(canvas);
        if (options.SafeArea != null) host.Overlays.Add(new SafeAreaOverlay());
        if (reports != null) reports.Screenshot = host.RequestScreenshot;
        if (autoplay != null && options.ShotsDir is { } shots)
            autoplay.Shoot = name => host.RequestScreenshot(Path.Combine(shots, name + ".png"));
        // A termination signal (Ctrl+C, kill) ends the run as closing the window does: quit notifications, the
        // final screenshot and the remembered window all happen.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => QuitOnSignal(context, world));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => QuitOnSignal(context, world));
        try
        {
            host.Run();
        }
        catch (WindowUnavailableException error)
        {
            Console.Error.WriteLine($"error: {error.Message} Run with --headless to play without a window.");
            return ExitFailed;
        }
        double seconds = host.RunTime.TotalSeconds;
        var last = host.LastFrame;
        if (seconds > 0)
            world.Log.Info($"Ran {host.FramesRun} frames in {seconds:F2} s ({host.FramesRun / seconds:F1} fps); last frame: {last.Meshes} meshes in {last.MeshDrawCalls} draw calls, {last.Particles} particles");
        if (host.Figures is { } figures)
        {
            // Asked for with --uncapped, so printed whatever the log's level of detail.
            Console.WriteLine($"First frame drawn {host.FirstFrameAfterStart.TotalSeconds:F3} s after the process started");
            figures.Report(Console.Out);
        }
        host.PartCosts?.Report(Console.Out);
        if (host.FailedScreenshots > 0) return ExitFailed;
        return autoplay?.ExitCode ?? ExitOk;
    }

    private static void QuitOnSignal(PosixSignalContext context, World world)
    {
        context.Cancel = true;
        world.Application.Quit();
    }

    private static void ReportHeldFolder(World world, DataFolderLock folderLock)
    {
        if (folderLock.HeldElsewhere)
            world.Log.Warning($"The data folder {Path.GetDirectoryName(folderLock.Path)} is in use by another copy of the game; this one plays on without saving anything.");
    }

    /// <summary>
    /// Null means no bot: the callers then keep the ordinary input and return ExitOk.
    /// </summary>
    private static AutoplaySession? Autoplay(World world, ProgramOptions options) =>
        options.Autoplay ? new AutoplaySession(world, options.Levels, options.Timeout, Console.Out) : null;

    /// <summary>Starts what the player sees first: the game, or the showcase screen that was asked for.</summary>
    public static void Boot(World world, ProgramOptions options)
    {
        world.Application.Version = Version;
        if (options.SafeArea is { } insets)
        {
            world.Screen.SafeAreaInsets = insets;
            if (!insets.FitsIn(world.Screen.Width, world.Screen.Height))
                world.Log.Warning($"The safe-area insets {insets} cover most of the {world.Screen.Width} × {world.Screen.Height} screen; they are scaled down so that half of each side remains to play in.");
        }
        if (options.Showcase is { } name) Showcases.Load(world, Showcases.Find(name)!);
        else if (options.Editor is { } file) Game.LevelEditor.LevelEditorBoot.Start(world, EditorFile(file));
        else GameBoot.Start(world, new GameBootOptions
        {
            Autoplay = options.Autoplay, DebugTools = !options.NoDebugTools, Ads = !options.NoAds,
            LevelFile = options.LevelFile, ReloadLevels = !options.Headless, QuitButton = true,
        });
    }
}
