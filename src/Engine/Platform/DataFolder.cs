/*
 * Combines a per-user data root, chosen by operating system, with the game's name; it only builds
 * the path and creates no folder.
 */
namespace Engine;

/// <summary>The per-user folder where preferences and saves live.</summary>
public static class DataFolder
{
    public static string ForGame(string game)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), game);
        // macOS comes here too; unset or empty, the variable gives way to .local/share under the
        // user's profile.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, game);
    }
}
