using Vantric.Engine;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.BuildHelpers;

/// <summary>
/// Tells, once per start, whether the application's version differs from the one seen at the previous start
/// (kept in the preference "AppVersion"; "0.0.0" on a first start). Created before the first scene loads.
/// </summary>
[ExecutionOrder(-1100)]
public sealed class AppVersion : SingletonAutoInitialize<AppVersion>
{
    public const string PREFERENCE_KEY = "AppVersion";
    public const string FIRST_VERSION = "0.0.0";

    private static Action<string, string>? m_whenUpdated;

    static AppVersion() => SingletonStatics.Track(static () =>
    {
        (hasBeenUpdated, isInitialized) = (false, false);
        (previousVersion, currentVersion) = ("", "");
        m_whenUpdated = null;
    });

    public static bool hasBeenUpdated { get; private set; }
    public static string previousVersion { get; private set; } = "";
    public static string currentVersion { get; private set; } = "";
    public static bool isInitialized { get; private set; }

    /// <summary>
    /// Calls <paramref name="_whenUpdated"/> with (previous, current) at once when this start's check found a new
    /// version, or when the check runs, if it has not yet. After a check that found none it is never called.
    /// </summary>
    public static void WhenUpdated(Action<string, string> _whenUpdated)
    {
        if (!isInitialized) m_whenUpdated += _whenUpdated;
        else if (hasBeenUpdated) _whenUpdated(previousVersion, currentVersion);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var preferences = World.Preferences;
        previousVersion = preferences.GetString(PREFERENCE_KEY, FIRST_VERSION);
        currentVersion = World.Application.Version;
        hasBeenUpdated = !string.Equals(previousVersion, currentVersion, StringComparison.Ordinal);
        var waiting = m_whenUpdated;
        m_whenUpdated = null;
        if (hasBeenUpdated) waiting?.Invoke(previousVersion, currentVersion);
        preferences.SetString(PREFERENCE_KEY, currentVersion);
        isInitialized = true;
    }
}
