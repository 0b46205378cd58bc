/*
 * Builds analytics event names for one level and sends them through the client that
 * Analytics.Service returns. The constructor fixes the level key, and SetWorld can later extend
 * the key used by the metric events. ProgressionStart stores the playtime from which
 * ProgressionComplete, ProgressionFailed and ProgressionTime measure, so it has to come before
 * them. GetStep hands out StepEvent objects that do the same for parts of the level.
 */
using System.Globalization;
using Vantric.Internal.Services;
using VantricTools.TarvoManager.Analyticss;

namespace VantricTools.TarvoManager;

/// <summary>
/// The analytics keys of one level and the events sent for it. Progression, time, reset, skip and custom
/// events use the level key <see cref="index"/>; the metric events use <see cref="indexAndWorld"/>.
/// </summary>
public sealed class LevelEvent
{
    public readonly string index;
    public readonly string id = "";
    public readonly bool hasId;
    public string world { get; private set; } = "";
    public string indexAndWorld { get; private set; }
    /// <summary>
    /// Each StepEvent holds its own start time, so a step's start and its end must reach the same
    /// instance; this cache ensures that.
    /// </summary>
    private readonly Dictionary<int, StepEvent> m_stepEvents = new();
    private float m_sessionPlaytimeStart;

    /// <summary>
    /// Level 7 gets the key "Level_0007"; an index above 9999 keeps all its digits. An empty
    /// levelId leaves hasId false, so progression goes out under the level key alone.
    /// </summary>
    internal LevelEvent(int levelIndex, string levelId)
    {
        index = "Level_" + levelIndex.ToString("0000", CultureInfo.InvariantCulture);
        indexAndWorld = index;
        if (levelId != "")
        {
            id = "LvlId_" + levelId;
            hasId = true;
        }
    }

    private static IProductAnalyticsClient Service => Analytics.Service;

    public void ProgressionStart()
    {
        Progression(ProgressionStatus.Start);
        m_sessionPlaytimeStart = AnalyticsTime.CurrentPlaytime;
    }

    public void ProgressionComplete()
    {
        Progression(ProgressionStatus.Complete);
        ProgressionTime();
    }

    public void ProgressionFailed()
    {
        Progression(ProgressionStatus.Fail);
        ProgressionTime();
    }

    /// <summary>
    /// Sends the playtime since the last ProgressionStart: started at 12.5 and now at 42.5 gives
    /// 30. The start is not cleared, so a further call measures from the same point.
    /// </summary>
    public void ProgressionTime() => Service.AddDesignEvent("Time:" + index, AnalyticsTime.CurrentPlaytime - m_sessionPlaytimeStart);

    public void Reset() => Service.AddDesignEvent("Reset:" + index);
    public void Skip() => Service.AddDesignEvent("Skip:" + index);
    public void CustomEvent(string eventName) => Service.AddDesignEvent(index + ":" + eventName);
    public void CustomEvent(string eventName, float eventValue) => Service.AddDesignEvent(index + ":" + eventName, eventValue);

    public void Money(int value, int valueInWallet)
    {
        Service.AddDesignEvent("ClaimableMoney:" + indexAndWorld, value);
        Service.AddDesignEvent("TotalMoney:" + indexAndWorld, valueInWallet);
    }

    public void Score(int value) => Service.AddDesignEvent("Score:" + indexAndWorld, value);
    /// <summary>
    /// Sends a design event with a number, unlike the private overload taking a ProgressionStatus,
    /// which sends progression events; the argument's type picks between them.
    /// </summary>
    public void Progression(int value) => Service.AddDesignEvent("Progression:" + indexAndWorld, value);

    public void PlayerPerformance(string name, int value) => Performance(name, value.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// The value becomes part of the event name, so the invariant culture keeps 0.5 as "0.5" on
    /// devices that write a decimal comma.
    /// </summary>
    public void PlayerPerformance(string name, float value) => Performance(name, value.ToString(CultureInfo.InvariantCulture));
    public void PlayerPerformance(string name, string value) => Performance(name, value);

    /// <summary>
    /// The level is part of the name, not the event's value: name "Speed" at level 3 in level 7
    /// gives "SpeedLvl:Level_0007:3" while no world is set.
    /// </summary>
    public void IncrementalUpgrade(string name, int level) =>
        Service.AddDesignEvent(name + "Lvl:" + indexAndWorld + ":" + level.ToString(CultureInfo.InvariantCulture));

    public void IncrementalOfflineReward(int value) => Service.AddDesignEvent("OfflineReward:" + indexAndWorld, value);

    /// <summary>Names the world of this level; the metric events carry it from now on.</summary>
    public void SetWorld(int worldIndex)
    {
        world = "World_" + worldIndex.ToString("0000", CultureInfo.InvariantCulture);
        // Rebuilt from index, so a second call replaces the world instead of adding another: level
        // 7 in world 2 gives "Level_0007:World_0002".
        indexAndWorld = index + ":" + world;
    }

    /// <summary>The cached step of <paramref name="stepIndex"/>, created on first use.</summary>
    public StepEvent GetStep(int stepIndex)
    {
        if (!m_stepEvents.TryGetValue(stepIndex, out var step))
        {
            step = new StepEvent(this, stepIndex);
            m_stepEvents[stepIndex] = step;
        }
        return step;
    }

    private void Performance(string name, string value) =>
        Service.AddDesignEvent("PlayerPerformance:" + indexAndWorld + ":" + name + ":" + value);

    private void Progression(ProgressionStatus status)
    {
        Service.AddProgressionEvent(status, index);
        // A level with an id reports each status twice, once under each key.
        if (hasId) Service.AddProgressionEvent(status, id);
    }
}
