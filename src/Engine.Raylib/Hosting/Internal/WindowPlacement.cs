using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting.Internal;

/// <summary>
/// The window's size and position kept in the preferences between launches, and full screen toggled by F11 or Alt+Enter.
/// The windowed placement is kept apart, so leaving full screen returns to it; whether the window was full screen is
/// kept too, and the next launch opens that way.
/// </summary>
internal static class WindowPlacement
{
    private const string X = "window.x", Y = "window.y", Width = "window.width", Height = "window.height";
    public const string FullScreen = "window.fullscreen";

    /// <summary>The remembered size, or the given one when none is kept.</summary>
    public static (int Width, int Height) Size(Preferences preferences, int width, int height) =>
        preferences.HasKey(Width) && preferences.HasKey(Height)
            ? (Math.Max(preferences.GetInt(Width), 1), Math.Max(preferences.GetInt(Height), 1))
            : (width, height);

    /// <summary>Moves the open window to its remembered position, if one is kept.</summary>
    public static void RestorePosition(Preferences preferences)
    {
        if (preferences.HasKey(X) && preferences.HasKey(Y)) Rl.SetWindowPosition(preferences.GetInt(X), preferences.GetInt(Y));
    }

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
