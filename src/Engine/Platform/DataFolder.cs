namespace Vantric.Engine;

/// <summary>
/// The per-user folder where preferences and saves live, in each system's own place: <c>%APPDATA%\game</c> on
/// Windows, <c>~/Library/Application Support/game</c> on macOS, <c>$XDG_DATA_HOME/game</c> (by default
/// <c>~/.local/share/game</c>) elsewhere.
/// </summary>
public static class DataFolder
{
    public static string ForGame(string game)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), game);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", game);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, game);
    }
}
