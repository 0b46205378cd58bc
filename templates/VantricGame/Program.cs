/*
 * Boots GameLevel in one of two hosts, chosen from the command line. Main gathers the options both
 * paths share; the window path hands GameLevel.Start to DesktopHost as its boot step, while
 * RunHeadless calls it directly and steps the world itself. Either way the exit code is 0 when the
 * run ends normally.
 */
using Vantric.Engine;
using Vantric.Engine.Raylib.Audio;
using Vantric.Engine.Raylib.Hosting;
using Vantric.Engine.Raylib.Input;
using Vantric.Engine.Raylib.UI;

namespace VantricGame;

/// <summary>
/// Runs the game in a window, or with <c>--headless</c> without one, as fast as it can. <c>--frames N</c> quits after N
/// frames, <c>--screenshot FILE.png</c> writes the window's last frame, <c>--verbose</c> prints every log line.
/// </summary>
public static class Program
{
    public const string Name = "VantricGame";

    public static int Main(string[] args)
    {
        bool headless = args.Contains("--headless");
        int frames = FramesOption(args);
        var options = new WorldOptions
        {
            DataPath = DataFolder.ForGame(Name),
            ProductName = Name,
            LogConsole = Console.Out,
            LogConsoleLevel = args.Contains("--verbose") ? LogLevel.Information : LogLevel.Warning,
        };
        // Returns before the window, input and audio objects are made; --screenshot has no effect
        // on this path.
        if (headless) return RunHeadless(options, frames);
        var host = new DesktopHost(new World(options), new DesktopHostOptions
        {
            Title = Name,
            MaxFrames = frames,
            ScreenshotPath = Option(args, "--screenshot"),
            Boot = GameLevel.Start,
            Input = new RaylibInputSource(),
            InstallDevices = static w => w.Audio.Device = RaylibAudioDevice.Open(w.Log),
            RemoveDevices = static w => w.Audio.Device.Dispose(),
        });
        host.Overlays.Add(new CanvasDrawer());
        host.Run();
        return 0;
    }

    private static int RunHeadless(WorldOptions options, int frames)
    {
        var host = new HeadlessHost(options);
        var world = host.World;
        GameLevel.Start(world);
        // With frames at 0 only a quit request ends the loop. The request is checked after the
        // step, so at least one frame runs.
        for (int frame = 0; frames == 0 || frame < frames; frame++)
        {
            host.Step();
            if (world.Application.QuitRequested) break;
        }
        host.Quit();
        Console.WriteLine($"{Name} ran {world.Time.FrameCount} frames; {GameLevel.Collected} of {GameLevel.GemCount} gems collected");
        return 0;
    }

    /// <summary>
    /// Missing, unreadable, zero and negative values all become 0: "--frames 300" gives 300,
    /// "--frames -5" gives 0.
    /// </summary>
    private static int FramesOption(string[] args) => int.TryParse(Option(args, "--frames"), out int frames) && frames > 0 ? frames : 0;

    /// <summary>The word after the option's name, or none.</summary>
    private static string? Option(string[] args, string name)
    {
        // Takes the first match and whatever word follows it: in "--frames --headless" the value
        // is "--headless", which FramesOption turns into 0. A name in last place yields null.
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
