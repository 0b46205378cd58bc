using Vantric.Engine;
using Vantric.Internal;
using InternalAnalytics = Vantric.Internal.Analytics.AnalyticsManager;

namespace Vantric.TarvoSDK.Analytics;

/// <summary>Level and custom events for the game, forwarded to every analytics backend; one <see cref="ILevel"/> per level for the process.</summary>
public sealed class AnalyticsManager : Behaviour
{
    private static readonly List<Level> _analyticsLevels = new();

    static AnalyticsManager() => SdkStatics.Track(static () => _analyticsLevels.Clear());

    private static InternalAnalytics Internal => VantricInternal.Analytics;

    /// <summary>Runs the analytics start-up: backends, install event once per installation, session event, social service.</summary>
    public void Initialize() => Internal.Initialize();

    public void LevelStarted(string levelName) => Internal.LevelStarted(levelName);
    public void LevelPassed(string levelName, int score) => Internal.LevelPassed(levelName, score);
    public void LevelFailed(string levelName, int score) => Internal.LevelFailed(levelName, score);
    public void CustomEvent(string eventName) => Internal.CustomEvent(eventName);
    public void CustomEvent(string eventName, float eventValue) => Internal.CustomEvent(eventName, eventValue);

    public ILevel GetLevel(int levelNumber) => GetLevel(levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The level made for this number or name before, or a new one.</summary>
    public ILevel GetLevel(string levelName)
    {
        foreach (var level in _analyticsLevels)
            if (level.LevelNumber == levelName) return level;
        var created = new Level(levelName, Internal);
        _analyticsLevels.Add(created);
        return created;
    }
}
