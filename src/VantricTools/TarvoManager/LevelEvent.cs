namespace VantricTools.TarvoManager;

/// <summary>The analytics keys of one level and the progression events sent for it.</summary>
public sealed class LevelEvent
{
    public readonly string index;
    public readonly string id = "";
    public readonly bool hasId;
    private double _sessionPlaytimeStart;

    internal LevelEvent(int levelIndex, string levelId)
    {
        index = "Level_" + levelIndex.ToString("0000");
        if (levelId != "")
        {
            id = "LvlId_" + levelId;
            hasId = true;
        }
    }

    public void ProgressionStart()
    {
        Progression(ProgressionStatus.Start);
        _sessionPlaytimeStart = AnalyticsRecorder.SessionPlaytime;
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

    public void ProgressionTime() =>
        AnalyticsRecorder.Design("Time:" + index, (float)(AnalyticsRecorder.SessionPlaytime - _sessionPlaytimeStart));

    private void Progression(ProgressionStatus status)
    {
        AnalyticsRecorder.Progression(status, index);
        if (hasId) AnalyticsRecorder.Progression(status, id);
    }
}
