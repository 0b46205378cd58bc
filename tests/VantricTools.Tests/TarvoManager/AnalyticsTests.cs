using Engine;
using VantricTools.TarvoManager;

namespace VantricTools.Tests.TarvoManager;

public class AnalyticsTests
{
    [Fact]
    public void A_level_keeps_one_event_object_and_reports_its_progression_with_padded_keys()
    {
        AnalyticsRecorder.Clear();
        var host = new HeadlessHost();
        var level = Analytics.GetLevel(4, "");
        Assert.Same(level, Analytics.GetLevel(4, "ignored"));
        Assert.Equal("Level_0004", level.index);
        Assert.False(level.hasId);
        Assert.Equal("Level_12345", Analytics.GetLevel(12345, "boss").index);
        Assert.Equal("LvlId_boss", Analytics.GetLevel(12345, "").id);

        level.ProgressionStart();
        host.Step(30, 0.1f);
        level.ProgressionComplete();

        Assert.Equal(["progression start Level_0004", "progression complete Level_0004", "design Time:Level_0004 3"], AnalyticsRecorder.Sent);
    }

    [Fact]
    public void The_recorder_keeps_only_the_latest_sends()
    {
        AnalyticsRecorder.Clear();
        for (int i = 0; i < AnalyticsRecorder.Kept + 5; i++) Analytics.CustomEvent("tap", i);
        Assert.Equal(AnalyticsRecorder.Kept, AnalyticsRecorder.Sent.Count);
        Assert.Equal("design tap 5", AnalyticsRecorder.Sent[0]);
        Assert.Equal($"design tap {AnalyticsRecorder.Kept + 4}", AnalyticsRecorder.Sent[^1]);
    }
}
