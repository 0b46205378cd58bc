/*
 * Checks the exact analytics calls that levels and their steps produce, and how play time is
 * measured. The constructor sets a manual clock, adds the play time component and installs a
 * recording client, whose Sent list holds each call as one text line in order. Play moves clock
 * and frames together, so the Time events carry predictable seconds.
 */
using Vantric.Engine;
using VantricTools.TarvoManager;
using VantricTools.TarvoManager.Analyticss;

namespace VantricTools.Tests.TarvoManager;

public class AnalyticsTests : HostedTest
{
    private readonly ManualWallClock m_clock = new(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));
    private readonly RecordingProductAnalytics m_sent;

    public AnalyticsTests()
    {
        World.Time.WallClock = m_clock;
        new SceneObject("Play Time").AddComponent<AnalyticsTime>();
        m_sent = RecordingProductAnalytics.SetUp(World);
        Host.Step();
    }

    /// <summary>Frames of a tenth of a second on the wall clock.</summary>
    private void Play(int tenths)
    {
        // Each frame adds at most one second of play time, so time must pass in small frames.
        // Play(30) gives 3 seconds, where a single jump of 3 seconds would count as 1.
        for (int i = 0; i < tenths; i++)
        {
            m_clock.Advance(TimeSpan.FromSeconds(0.1));
            Host.Step();
        }
    }

    /// <summary>
    /// The index alone finds the level. Asking for level 5 again with an identifier returns the
    /// first object, which stays without one, so each progression is sent once.
    /// </summary>
    [Fact]
    public void A_level_keeps_its_first_object_and_identifier_and_reports_start_and_completion_with_the_play_time()
    {
        var level = Analytics.GetLevel(5, "");
        Assert.Same(level, Analytics.GetLevel(5, ""));
        Assert.Same(level, Analytics.GetLevel(5, "abc"));
        Assert.False(level.hasId);

        level.ProgressionStart();
        Play(30);
        level.ProgressionComplete();

        Assert.Equal(["progression start Level_0005", "progression complete Level_0005", "design Time:Level_0005 3"], m_sent.Sent);
    }

    [Fact]
    public void A_level_with_an_identifier_sends_each_progression_twice()
    {
        var level = Analytics.GetLevel(6, "abc");
        level.ProgressionStart();
        level.ProgressionFailed();
        // Only the progression events are doubled. The time is sent once, under the index key, and
        // is 0 because no frame ran between start and failure.
        Assert.Equal(["progression start Level_0006", "progression start LvlId_abc", "progression fail Level_0006", "progression fail LvlId_abc", "design Time:Level_0006 0"], m_sent.Sent);
    }

    [Fact]
    public void Completing_without_a_start_reports_the_whole_session_as_the_level_time()
    {
        // Twenty frames of a tenth of a second make 2 seconds. With no start to subtract, all of
        // it is reported.
        Play(20);
        Analytics.GetLevel(7, "").ProgressionComplete();
        Assert.Equal("design Time:Level_0007 2", m_sent.Sent[^1]);
    }

    /// <summary>
    /// Pairs an action on level 2 with the exact lines it must send. Some events carry a number as
    /// a separate value after a space, others build it into the name after a colon.
    /// </summary>
    public static TheoryData<Action<LevelEvent>, string[]> Metrics => new()
    {
        { level => level.Money(10, 250), ["design ClaimableMoney:Level_0002 10", "design TotalMoney:Level_0002 250"] },
        { level => level.PlayerPerformance("deaths", 3), ["design PlayerPerformance:Level_0002:deaths:3"] },
        { level => level.PlayerPerformance("accuracy", 0.5f), ["design PlayerPerformance:Level_0002:accuracy:0.5"] },
        { level => level.IncrementalUpgrade("Speed", 4), ["design SpeedLvl:Level_0002:4"] },
        { level => level.Score(9), ["design Score:Level_0002 9"] },
        { level => level.CustomEvent("boss"), ["design Level_0002:boss"] },
        { level => level.Reset(), ["design Reset:Level_0002"] },
        // A world changes the key of the metric events only.
        { level => { level.SetWorld(2); level.Progression(40); level.Skip(); }, ["design Progression:Level_0002:World_0002 40", "design Skip:Level_0002"] },
    };

    [Theory]
    [MemberData(nameof(Metrics))]
    public void Metric_events_carry_the_level_key_with_their_prefixes(Action<LevelEvent> send, string[] expected)
    {
        send(Analytics.GetLevel(2, ""));
        Assert.Equal(expected, m_sent.Sent);
    }

    [Fact]
    public void Steps_send_the_level_and_part_keys_and_never_the_identifier()
    {
        var step = Analytics.GetLevel(8, "abc").GetStep(3);
        // The empty identifier still finds the same level 8, and with it the same step 3.
        Assert.Same(step, Analytics.GetLevel(8, "").GetStep(3));
        step.ProgressionStart();
        // Five tenths make the 0.5 in the Time event.
        Play(5);
        step.ProgressionComplete();
        step.CustomEvent("gate", 2);
        Assert.Equal(["progression start Level_0008 Part_0003", "progression complete Level_0008 Part_0003", "design Time:Level_0008:Part_0003 0.5", "design Level_0008:Part_0003:gate 2"], m_sent.Sent);
    }

    /// <summary>
    /// Four digits are a minimum width: 5 is padded to 0005, and 12345 is not cut.
    /// </summary>
    [Fact]
    public void A_large_index_keeps_all_its_digits() => Assert.Equal("Level_12345", Analytics.GetLevel(12345, "").index);

    [Theory]
    [InlineData(600, 1f)]     // ten minutes in the background count for one second
    [InlineData(-3600, 0f)]   // a clock set back an hour takes nothing away
    public void One_frame_adds_between_nothing_and_one_second_of_play_time(double jumpSeconds, float added)
    {
        // Compares against the time already gathered, so the result does not depend on what ran
        // before. The last argument of the assertion rounds to three decimals.
        float before = AnalyticsTime.CurrentPlaytime;
        m_clock.Advance(TimeSpan.FromSeconds(jumpSeconds));
        Host.Step();
        Assert.Equal(added, AnalyticsTime.CurrentPlaytime - before, 3);
    }
}
