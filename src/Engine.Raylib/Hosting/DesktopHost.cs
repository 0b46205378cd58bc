using Vantric.Engine.Raylib.Hosting.Internal;
using System.Diagnostics;
using Vantric.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Hosting;

/// <summary>
/// Runs a world in a resizable window: the frame loop at the application's target frame rate, the 3D scene,
/// then the overlays. Closing the window or <see cref="Application.Quit"/> ends the run with the quit notifications.
/// </summary>
public sealed class DesktopHost
{
    private const float FallbackDelta = 1f / 60f;
    private const float MaxDelta = 0.25f;
    private const int DefaultFrameRate = 60;
    private static readonly DateTime s_processStart = Process.GetCurrentProcess().StartTime;

    private readonly Action _render;
    private readonly string? _screenshotPath;
    private SceneRenderer? _renderer;
    private int _appliedFrameRate = int.MinValue;
    private int _displayRate = DefaultFrameRate;
    private string? _requestedShot;
    private Action<bool>? _shotWritten;
    private bool _captureThisFrame, _captured;
    // Stopwatch ticks of the frame being drawn: its start, and the ends of the scene, the interface and the swap.
    private long _renderStart, _sceneEnd, _interfaceEnd, _swapEnd;

    public DesktopHost(World world, DesktopHostOptions? options = null)
    {
        World = world;
        Options = options ?? new DesktopHostOptions();
        _screenshotPath = Options.ScreenshotPath == null ? null : Path.GetFullPath(Options.ScreenshotPath);
        _render = Render;
    }

    public World World { get; }
    public DesktopHostOptions Options { get; }
    /// <summary>What the last drawn frame held, for the run's summary.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Drawn after the 3D scene, in order; disposable ones are disposed before the window closes.</summary>
    public List<IOverlayDrawer> Overlays { get; } = new();
    /// <summary>The renderer while the window is open.</summary>
    public SceneRenderer? Renderer => _renderer;
    public int FramesRun { get; private set; }
    /// <summary>Screenshots asked for that could not be written (each one is logged as an error).</summary>
    public int FailedScreenshots { get; private set; }
    public TimeSpan RunTime { get; private set; }
    /// <summary>Where the frames' time went, when <see cref="DesktopHostOptions.MeasureFrames"/> asks for it.</summary>
    public FrameFigures? Figures { get; private set; }
    /// <summary>What each part of a frame costs, when <see cref="DesktopHostOptions.MeasurePartCosts"/> asks for it.</summary>
    public PartCosts? PartCosts { get; private set; }
    /// <summary>How long after the process started the first frame was on screen.</summary>
    public TimeSpan FirstFrameAfterStart { get; private set; }

    /// <summary>Opens the window, runs frames until a stop condition, then closes it.</summary>
    public void Run()
    {
        // Raylib crashes when it cannot reach a display, so an unreachable one is caught before it starts.
        if (!DisplayProbe.CanOpenWindow()) throw new WindowUnavailableException();
        RaylibLog.RouteTo(World.Log);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = Options.RememberWindow && !Options.SizeGiven
            ? WindowPlacement.Size(World.Preferences, World.Log, Options.Width, Options.Height)
            : (Options.Width, Options.Height);
        string title = Options.Title ?? World.Application.ProductName;
        // What the boot builds for the screen (touch zones, interface layout) is made for the window's real size.
        World.Screen.Width = width;
        World.Screen.Height = height;
        var boot = WorldBoot.Start(World, Options.Boot);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            boot.Wait();
            throw new WindowUnavailableException();
        }
        try
        {
            Rl.SetExitKey(KeyboardKey.Null);
            Figures = Options.MeasureFrames ? new FrameFigures() : null;
            PartCosts = Options.MeasurePartCosts ? new PartCosts() : null;
            _renderer = new SceneRenderer();
            boot.Wait();
            if (Options.RememberWindow) WindowPlacement.Restore(World.Preferences, sizeRemembered: !Options.SizeGiven);
            // A size asked for on the command line is a window of that size, whatever the last run was.
            if (Options.RememberWindow && !Options.SizeGiven) WindowPlacement.RestoreFullScreen(World.Preferences);
            InstallDevices();
            RunLoop();
            if (_screenshotPath != null && !_captured) CaptureFinalState();
            if (Options.RememberWindow) WindowPlacement.Remember(World.Preferences);
            World.Shutdown();
            Options.RemoveDevices?.Invoke(World);
        }
        finally
        {
            boot.Join();
            _renderer?.Dispose();
            _renderer = null;
            foreach (var overlay in Overlays) (overlay as IDisposable)?.Dispose();
            Rl.CloseWindow();
        }
    }

    /// <summary>Where the platform's devices join the world: mouse and keyboard input, then audio and the rest.</summary>
    private void InstallDevices()
    {
        if (Options.Input != null) World.Input.Source = Options.Input;
        Options.InstallDevices?.Invoke(World);
    }

    private void RunLoop()
    {
        var clock = Stopwatch.StartNew();
        _displayRate = DisplayRate();
        while (!Rl.WindowShouldClose())
        {
            SyncWindowState();
            float delta = Rl.GetFrameTime();
            delta = delta <= 0f ? FallbackDelta : Math.Min(delta, MaxDelta);
            _captureThisFrame = _screenshotPath != null && Options.MaxFrames > 0 && FramesRun + 1 >= Options.MaxFrames;
            long start = Stopwatch.GetTimestamp();
            if (Options.StepFrame == null) World.Frame(delta, _render);
            else if (!Options.StepFrame(_render)) break;
            FramesRun++;
            Measure(start);
            if (World.Application.QuitRequested) break;
            if (Options.MaxFrames > 0 && FramesRun >= Options.MaxFrames) break;
        }
        RunTime = clock.Elapsed;
    }

    /// <summary>
    /// Books the frame that began at <paramref name="start"/>: the world's update is what the drawing did not take.
    /// The first frame, which loads what the window draws with, is a phase of its own, not the first of its screen's.
    /// </summary>
    private void Measure(long start)
    {
        if (Figures == null && PartCosts == null) return;
        long end = Stopwatch.GetTimestamp();
        long drawing = _swapEnd - _renderStart;
        string phase = FramesRun == 1 ? FrameFigures.FirstFrame : Options.PhaseName?.Invoke() ?? "run";
        if (FramesRun > 1) PartCosts?.Add(phase, FramesRun - 1, end - start);
        Figures?.Add(phase, end - start, end - start - drawing,
            _sceneEnd - _renderStart, _interfaceEnd - _sceneEnd, _swapEnd - _interfaceEnd);
    }

    private void SyncWindowState()
    {
        if (WindowPlacement.FullScreenKeyPressed())
        {
            WindowPlacement.ToggleFullScreen(Options.RememberWindow ? World.Preferences : null, World.Log);
            _displayRate = DisplayRate();
        }
        if (Options.StepFrame == null)
        {
            var screen = World.Screen;
            screen.Width = Rl.GetScreenWidth();
            screen.Height = Rl.GetScreenHeight();
            screen.Dpi = 96f * Rl.GetWindowScaleDPI().X;
            World.Application.NotifyFocus(Rl.IsWindowFocused());
        }
        int target = Options.Uncapped ? -1 : World.Application.TargetFrameRate > 0 ? World.Application.TargetFrameRate : _displayRate;
        if (target != _appliedFrameRate)
        {
            Rl.SetTargetFPS(target > 0 ? target : 0);
            _appliedFrameRate = target;
        }
    }

    /// <summary>
    /// The cap of a screen that sets no frame rate of its own: the refresh rate of the monitor the window is on,
    /// or 60 where it cannot be read, so no window spins faster than it can show.
    /// </summary>
    private static int DisplayRate()
    {
        int rate = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
        return rate > 0 ? rate : DefaultFrameRate;
    }

    private void Render()
    {
        _renderStart = Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        DrawScene();
        if (_captureThisFrame) Capture();
        if (_requestedShot != null)
        {
            bool written = TryCapture(_requestedShot);
            var then = _shotWritten;
            (_requestedShot, _shotWritten) = (null, null);
            then?.Invoke(written);
        }
        _interfaceEnd = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        _swapEnd = Stopwatch.GetTimestamp();
        if (FramesRun == 0) OnFirstFrameShown();
    }

    /// <summary>The first frame is on screen and input reaches the world: scripts and tests wait for this line.</summary>
    private void OnFirstFrameShown()
    {
        FirstFrameAfterStart = DateTime.Now - s_processStart;
        World.Log.Info($"Window ready: {Rl.GetScreenWidth()} x {Rl.GetScreenHeight()}");
    }

    /// <summary>
    /// Writes a PNG of the next drawn frame to <paramref name="path"/> (made absolute), then calls
    /// <paramref name="written"/> with whether it was written.
    /// </summary>
    public void RequestScreenshot(string path, Action<bool>? written = null)
    {
        _requestedShot = Path.GetFullPath(path);
        _shotWritten = written;
    }

    private void DrawScene()
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        var leftOut = PartCosts == null ? null : PartCosts.LeftOut(FramesRun);
        _renderer!.Draw(World, width, height, PartCosts.ScenePassesLeftOut(leftOut));
        _sceneEnd = Stopwatch.GetTimestamp();
        LastFrame = new RenderStats(_renderer.MeshCount, _renderer.MeshDrawCalls, _renderer.ParticleCount);
        if (leftOut == PartCosts.Part.Interface) return;
        for (int i = 0; i < Overlays.Count; i++) Overlays[i].Draw(World, width, height);
    }

    /// <summary>The run ended before a frame known to be the last: draw the final state once more and capture it.</summary>
    private void CaptureFinalState()
    {
        Rl.BeginDrawing();
        DrawScene();
        Capture();
        Rl.EndDrawing();
    }

    private void Capture()
    {
        TryCapture(_screenshotPath!);
        _captured = true;
    }

    /// <summary>A screenshot that cannot be written is an error in the log and in <see cref="FailedScreenshots"/>, not the end of the game.</summary>
    private bool TryCapture(string path)
    {
        try
        {
            ScreenCapture.WritePng(path);
            World.Log.Info($"Screenshot written to {path}");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FailedScreenshots++;
            World.Log.Write(LogLevel.Error, $"Screenshot could not be written to {path}: {exception.Message}", "");
            return false;
        }
    }
}
