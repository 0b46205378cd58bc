using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantric.Engine.Raylib.Hosting.Internal;

/// <summary>
/// The window's size and position kept in the preferences between launches, and full screen toggled by F11 or Alt+Enter.
/// The windowed placement is kept apart, so leaving full screen returns to it; whether the window was full screen is
/// kept too, and the next launch opens that way.
/// </summary>
internal static class WindowPlacement
{
    private const string X = "window.x", Y = "window.y", Width = "window.width", Height = "window.height";
    public const string FullScreen = "window.fullscreen";

    /// <summary>Longer than a side of any screen: a remembered side beyond it (or not above zero) is nonsense.</summary>
    public const int MaxSide = 8192;
    private const int Unreadable = int.MinValue;

    /// <summary>The remembered size, or the given one when none is kept or the kept one is nonsense (reported in one line).</summary>
    public static (int Width, int Height) Size(Preferences preferences, Log log, int width, int height)
    {
        if (!preferences.HasKey(Width) || !preferences.HasKey(Height)) return (width, height);
        // A value that is no number at all was reported by the preferences; it reads as Unreadable here.
        int keptWidth = preferences.GetInt(Width, Unreadable), keptHeight = preferences.GetInt(Height, Unreadable);
        var size = SizeToOpen(keptWidth, keptHeight, width, height);
        if (size != (keptWidth, keptHeight) && keptWidth != Unreadable && keptHeight != Unreadable)
            log.Warning($"The remembered window size {keptWidth} × {keptHeight} fits no screen; the window opens at {width} × {height}.");
        return size;
    }

    /// <summary>The kept size when both sides make sense, else the default; a screen's own size is fitted once the window is open.</summary>
    public static (int Width, int Height) SizeToOpen(int keptWidth, int keptHeight, int width, int height) =>
        IsSide(keptWidth) && IsSide(keptHeight) ? (keptWidth, keptHeight) : (width, height);

    /// <summary>
    /// The window fitted to its monitor: no larger than the monitor, and placed where the whole of it is on the
    /// monitor (a place remembered from a monitor that is gone, or far outside every screen, comes back).
    /// </summary>
    public static (int X, int Y, int Width, int Height) Fit((int X, int Y, int Width, int Height) window, (int X, int Y, int Width, int Height) monitor)
    {
        if (monitor.Width <= 0 || monitor.Height <= 0) return window;
        int width = Math.Min(window.Width, monitor.Width), height = Math.Min(window.Height, monitor.Height);
        int x = (int)Math.Clamp((long)window.X, monitor.X, (long)monitor.X + monitor.Width - width);
        int y = (int)Math.Clamp((long)window.Y, monitor.Y, (long)monitor.Y + monitor.Height - height);
        return (x, y, width, height);
    }

    /// <summary>
    /// Fits the open window to its monitor: its remembered position (if one is kept), and its size when that
    /// came from the preferences rather than from the command line.
    /// </summary>
    public static void Restore(Preferences preferences, bool sizeRemembered)
    {
        var position = Rl.GetWindowPosition();
        int x = (int)position.X, y = (int)position.Y;
        bool placeKept = preferences.HasKey(X) && preferences.HasKey(Y);
        if (placeKept) (x, y) = (preferences.GetInt(X), preferences.GetInt(Y));
        if (!placeKept && !sizeRemembered) return;
        int monitor = Rl.GetCurrentMonitor();
        var origin = Rl.GetMonitorPosition(monitor);
        var window = (X: x, Y: y, Width: Rl.GetScreenWidth(), Height: Rl.GetScreenHeight());
        var fitted = Fit(window, ((int)origin.X, (int)origin.Y, Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor)));
        if (!sizeRemembered) fitted = fitted with { Width = window.Width, Height = window.Height };
        if ((fitted.Width, fitted.Height) != (window.Width, window.Height)) Rl.SetWindowSize(fitted.Width, fitted.Height);
        if (placeKept) Rl.SetWindowPosition(fitted.X, fitted.Y);
    }

    private static bool IsSide(int length) => length is > 0 and <= MaxSide;

    public static void Remember(Preferences preferences)
    {
        if (IsFullScreen()) return;
        var position = Rl.GetWindowPosition();
        preferences.SetInt(X, (int)position.X);
        preferences.SetInt(Y, (int)position.Y);
        preferences.SetInt(Width, Rl.GetScreenWidth());
        preferences.SetInt(Height, Rl.GetScreenHeight());
    }

    public static bool FullScreenKeyPressed() =>
        Rl.IsKeyPressed(KeyboardKey.F11)
        || (Rl.IsKeyPressed(KeyboardKey.Enter) && (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt)));

    /// <summary>Borderless full screen at the monitor's own resolution (no mode switch), and back to the window it left.</summary>
    public static void ToggleFullScreen() => Rl.ToggleBorderlessWindowed();

    /// <summary>Toggles full screen and, when <paramref name="preferences"/> are given, keeps the new state in them.</summary>
    public static void ToggleFullScreen(Preferences? preferences, Log log)
    {
        ToggleFullScreen();
        bool full = IsFullScreen();
        preferences?.SetInt(FullScreen, full ? 1 : 0);
        log.Info(full ? "Full screen on." : "Full screen off.");
    }

    /// <summary>Goes full screen at start when the last run ended that way.</summary>
    public static void RestoreFullScreen(Preferences preferences)
    {
        if (preferences.GetInt(FullScreen) == 1 && !IsFullScreen()) ToggleFullScreen();
    }

    private static bool IsFullScreen() => Rl.IsWindowFullscreen() || Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
}
