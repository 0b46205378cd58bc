/*
 * Sends the analytics events for one part of a level, under keys that join the owning level's key
 * and its own. LevelEvent.GetStep creates and caches the instances. ProgressionStart records the
 * playtime from which the later time event is measured, so it comes before ProgressionComplete or
 * ProgressionFailed.
 */
using System.Globalization;
using Vantric.Internal.Services;
using VantricTools.TarvoManager.Analyticss;

namespace VantricTools.TarvoManager;

/// <summary>One part of a level: its events carry the level key, then the step key "Part_" + the step index padded to four digits.</summary>
public sealed class StepEvent
{
    public readonly LevelEvent levelEvent;
    public readonly string index;
    /// <summary>
    /// Separate from the level's own start time, so timing a part does not disturb the timing of
    /// the level.
    /// </summary>
    private float m_sessionPlaytimeStart;

    internal StepEvent(LevelEvent owner, int stepIndex)
    {
        levelEvent = owner;
        index = "Part_" + stepIndex.ToString("0000", CultureInfo.InvariantCulture);
    }

    private static IProductAnalyticsClient Service => Analytics.Service;
    /// <summary>
    /// Part 2 of level 7 gives "Level_0007:Part_0002". It uses the level's index, not
    /// indexAndWorld, so SetWorld does not change it.
    /// </summary>
    private string Key => levelEvent.index + ":" + index;

    public void ProgressionStart()
    {
        Service.AddProgressionEvent(ProgressionStatus.Start, levelEvent.index, index);
        m_sessionPlaytimeStart = AnalyticsTime.CurrentPlaytime;
    }

    public void ProgressionComplete()
    {
        Service.AddProgressionEvent(ProgressionStatus.Complete, levelEvent.index, index);
        ProgressionTime();
    }

    public void ProgressionFailed()
    {
        Service.AddProgressionEvent(ProgressionStatus.Fail, levelEvent.index, index);
        ProgressionTime();
    }

    public void ProgressionTime() => Service.AddDesignEvent("Time:" + Key, AnalyticsTime.CurrentPlaytime - m_sessionPlaytimeStart);
    public void Reset() => Service.AddDesignEvent("Reset:" + Key);
    public void Skip() => Service.AddDesignEvent("Skip:" + Key);
    public void CustomEvent(string eventName) => Service.AddDesignEvent(Key + ":" + eventName);
    public void CustomEvent(string eventName, float eventValue) => Service.AddDesignEvent(Key + ":" + eventName, eventValue);
}
