/*
 * Checks the figures the report derives from a known set of journals: two players, one who comes
 * back for a second session and one who stops at level 3. The TestJournals fixture is shared by
 * the class, and the constructor runs the report over its folder for each test. The tests then
 * compare the summary, funnel, distributions and level times with counts worked out by hand.
 */
using Insights.Reporting;

namespace Insights.Tests.Reporting;

public sealed class JournalReportTests : IClassFixture<TestJournals>
{
    private readonly TestJournals _journals;
    private readonly ReportData _report;

    public JournalReportTests(TestJournals journals)
    {
        _journals = journals;
        // xUnit builds a new instance for each test case, so the whole report is computed anew
        // each time; only the journals are reused.
        _report = JournalReport.Run(JournalSources.Resolve([journals.Folder]));
    }

    [Theory]
    [InlineData("players", 2)]
    [InlineData("sessions", 3)]                 // the regular player came back once
    [InlineData("torn lines skipped", 1)]       // cut short mid-line
    [InlineData("foreign lines skipped", 2)]    // JSON, but not an event of the SDK's services
    [InlineData("level starts", 6)]
    [InlineData("level completions", 5)]        // the quitter never completes level 3
    [InlineData("interstitials", 2)]
    [InlineData("rewarded offers", 5)]          // one with every completed level
    [InlineData("rewarded watches", 1)]
    [InlineData("banner shows", 1)]
    [InlineData("interstitials per session", 2.0 / 3)]
    [InlineData("median level time (s)", 30.5)] // of 20, 30, 30.5, 40, 50
    [InlineData("interstitial gaps under the pacing interval", 0)]
    public void The_summary_counts_what_the_journals_hold(string figure, double expected) =>
        Assert.Equal(expected, _report.Figure(figure), precision: 3);

    [Fact]
    public void Every_line_is_read_and_each_is_an_event_or_counted_as_skipped()
    {
        Assert.Equal(_journals.Lines, _report.Figure("lines read"));
        // The three lines left out are the one torn and the two foreign ones, so no line goes
        // missing uncounted.
        Assert.Equal(_journals.Lines - 3, _report.Figure("events"));
    }

    [Theory]
    [InlineData("Level_0001", 2, 2)]
    [InlineData("Level_0002", 2, 2)]
    [InlineData("Level_0003", 2, 1)]   // the quitter stops here
    public void The_funnel_shows_where_players_stop(string level, long started, long completed)
    {
        var step = Assert.Single(_report.Funnel, step => step.Level == level);
        Assert.Equal((started, completed), (step.PlayersStarted, step.PlayersCompleted));
    }

    [Fact]
    public void Sessions_per_player_and_ads_per_session_are_distributions()
    {
        // One player has one session and the other has two, which adds up to the three sessions of
        // the summary.
        Assert.Equal([new CountOf("players", 1, 1), new CountOf("players", 2, 1)], _report.SessionsPerPlayer);
        Assert.Contains(new CountOf("interstitials", 2, 1), _report.AdsPerSession);
        // Sessions without an ad must appear as a row for 0. One session with 2 interstitials and
        // two with none give the summary's 2 / 3 per session.
        Assert.Contains(new CountOf("interstitials", 0, 2), _report.AdsPerSession);
        // Number is how many sessions share a count, so its sum over the rows must come to all 3
        // sessions, although only one banner was shown.
        Assert.Equal(3, _report.AdsPerSession.Where(row => row.Kind == "banner shows").Sum(row => row.Number));
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(32, 1)]   // a stricter pacing interval than the game's: the 31 s gap is under it
    public void Interstitial_gaps_are_measured_from_the_previous_full_screen_ad(double pacing, double under)
    {
        // Only the returning player's journal is read here. The single gap of 31 seconds is the
        // same in both cases; it is not under 30 but is under 32, so only the second figure
        // becomes 1.
        var report = JournalReport.Run(JournalSources.Resolve([_journals.Regular]), pacing);
        Assert.Equal([new CountOf("interstitials", 31, 1)], report.InterstitialGaps);
        Assert.Equal(under, report.Figure("interstitial gaps under the pacing interval"));
    }

    [Fact]
    public void The_time_per_level_is_spread_per_level()
    {
        var third = Assert.Single(_report.LevelTimes, times => times.Level == "Level_0003");
        // Two players start level 3 but one finishes it, so a single time of 50 seconds counts and
        // is also the median.
        Assert.Equal((1L, 50.0), (third.Attempts, third.Median));
    }
}
