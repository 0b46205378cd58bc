using InternalAnalytics = Vantric.Internal.Analytics.AnalyticsManager;

namespace Vantric.TarvoSDK.Analytics;

/// <summary>
/// One level's analytics through the SDK's fan-out, under the key "Level_" + the number padded to four digits
/// (a name that is not all digits is kept as it is). Times are unscaled seconds since the level's start.
/// </summary>
public sealed class Level : ILevel
{
    private readonly InternalAnalytics _analyticsManager;
    private readonly string _formattedLevelNumber;
    private float _levelStartedDate;

    internal Level(string levelNumber, InternalAnalytics analyticsManager)
    {
        LevelNumber = levelNumber;
        _analyticsManager = analyticsManager;
        _formattedLevelNumber = "Level_" + (IsAllDigits(levelNumber) ? levelNumber.PadLeft(4, '0') : levelNumber);
    }

    public string LevelNumber { get; }

    /// <summary>The key every event of this level carries.</summary>
    public string Key => _formattedLevelNumber;

    public ILevel ProgressionStart()
    {
        _levelStartedDate = (float)_analyticsManager.UnscaledTime;
        _analyticsManager.LevelStarted(_formattedLevelNumber);
        return this;
    }

    public ILevel ProgressionComplete()
    {
        _analyticsManager.LevelPassed(_formattedLevelNumber, 0);
        return PostTime();
    }

    public ILevel ProgressionFailed()
    {
        _analyticsManager.LevelFailed(_formattedLevelNumber, 0);
        return PostTime();
    }

    public ILevel PostTime() => Send("Time:" + _formattedLevelNumber, (float)_analyticsManager.UnscaledTime - _levelStartedDate);

    // Score and Reset carry the prefixes the game-side level events use, so both kinds of key read alike.
    public ILevel Score(int score) => Send("Score:" + _formattedLevelNumber, score);

    public ILevel Progression(int percentage) => Send("Progression:" + _formattedLevelNumber, percentage);

    public ILevel EarnMoney(int earnedValue, int totalValue)
    {
        Send("ClaimableMoney:" + _formattedLevelNumber, earnedValue);
        return Send("TotalMoney:" + _formattedLevelNumber, totalValue);
    }

    public ILevel Reset() => Send("Reset:" + _formattedLevelNumber, 0);

    public ILevel Skip() => Send("Skip:" + _formattedLevelNumber, 0);

    public ILevel CustomEvent(string eventName)
    {
        _analyticsManager.CustomEvent(_formattedLevelNumber + ":" + eventName);
        return this;
    }

    public ILevel CustomEvent(string eventName, float eventValue) => Send(_formattedLevelNumber + ":" + eventName, eventValue);

    private Level Send(string eventName, float value)
    {
        _analyticsManager.CustomEvent(eventName, value);
        return this;
    }

    private static bool IsAllDigits(string text)
    {
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        return true;
    }
}
