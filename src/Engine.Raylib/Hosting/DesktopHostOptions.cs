namespace Vantric.Engine.Raylib.Hosting;

/// <summary>How a <see cref="DesktopHost"/> opens its window and when it stops.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Keeps the window's size and position in the preferences and opens at the kept ones; a size given by
    /// <see cref="SizeGiven"/> wins over the kept one.</summary>
    public bool RememberWindow { get; init; }
    /// <summary><see cref="Width"/> and <see cref="Height"/> were asked for, not defaults.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Window title; none uses the application's product name.</summary>
    public string? Title { get; init; }
    /// <summary>Stop after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Ignores the application's target frame rate and draws as fast as the machine can (for measuring).</summary>
    public bool Uncapped { get; init; }
    /// <summary>Collects <see cref="DesktopHost.Figures"/>: where each frame's time went, per phase.</summary>
    public bool MeasureFrames { get; init; }
    /// <summary>
    /// Collects <see cref="DesktopHost.PartCosts"/>: leaves one part of the frame out in every other block of frames to
    /// find what each costs. The screen flickers meanwhile: for measuring runs only.
    /// </summary>
    public bool MeasurePartCosts { get; init; }
    /// <summary>Names the phase the game is in (title, play, ...) for the frame figures; should return constant strings.</summary>
    public Func<string>? PhaseName { get; init; }
    /// <summary>Where to write a PNG of the last frame (made absolute here); none writes nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Starts the world (its scenes, singletons and content) on a worker thread while the window opens, as both take
    /// a fifth of a second; the host waits for it before it touches the world. It must not call Raylib.
    /// </summary>
    public Action<World>? Boot { get; init; }

    /// <summary>
    /// Runs each frame in place of the world's own frame, as a replay does: it is given the drawing, steps the world
    /// with it (or only draws, while paused) and answers false when it has no frame left. The world's screen and
    /// focus are then its business, not the window's.
    /// </summary>
    public Func<Action, bool>? StepFrame { get; init; }

    /// <summary>The mouse and keyboard source installed as the world's input once the window is open.</summary>
    public IInputSource? Input { get; init; }
    /// <summary>Runs once the window is open, before the first frame: the place to open the audio device and install it.</summary>
    public Action<World>? InstallDevices { get; init; }
    /// <summary>Runs after the last frame, before the window closes: the place to close the audio device.</summary>
    public Action<World>? RemoveDevices { get; init; }
}
