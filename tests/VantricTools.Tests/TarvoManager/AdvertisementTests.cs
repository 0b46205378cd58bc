/*
 * Checks the ad component through its public requests: interstitial pacing, rewarded outcomes, the
 * loading background, banners, automatic ads, reported events and the effect of the build type.
 * Most tests create the component, move the clock past the 30 second interval where an
 * interstitial must appear, make a request and end it through Ads.End. Wall-clock time drives the
 * pacing, while frame time drives the banner retries and the inactivity count, so the two are
 * advanced separately. The build type tests wrap the fixture instead of inheriting it, because
 * each case needs its own build type.
 */
using VantricTools.Core.BuildHelpers;
using VantricTools.Menus.Utils;
using VantricTools.TarvoManager;

namespace VantricTools.Tests.TarvoManager;

public class AdvertisementTests : AdsFixture
{
    public static TheoryData<int, bool> PacingCases => new()
    {
        { 10, false }, // well inside the 30 s interval
        { 29, false }, // one second before it ends
        { 30, false }, // exactly at the interval: the test is strictly later
        { 31, true },
    };

    /// <summary>
    /// A refused request still runs its callback at once, so the game goes on: at 30 seconds there
    /// are 0 shows and 1 call. At 31 seconds the ad opens and stays open, giving 1 show and 0
    /// calls.
    /// </summary>
    [Theory]
    [MemberData(nameof(PacingCases))]
    public void An_interstitial_waits_until_the_interval_since_the_last_ad_has_passed(int secondsLater, bool shown)
    {
        CreateAdvertisement();
        Wait(secondsLater);
        int calls = 0;
        Advertisement.ShowInterstitial("Pacing", () => calls++);
        Assert.Equal(shown ? 1 : 0, Ads.InterstitialShows);
        Assert.Equal(shown ? 0 : 1, calls);
    }

    /// <summary>
    /// The first callback runs when its ad ends. The second request comes 10 seconds later, inside
    /// the interval, so it opens nothing and its callback runs immediately, which gives one show
    /// and one call each.
    /// </summary>
    [Fact]
    public void Two_requests_ten_seconds_apart_show_one_ad_and_the_second_continues_at_once()
    {
        CreateAdvertisement();
        Wait(31);
        int first = 0, second = 0;
        Advertisement.ShowInterstitial("A", () => first++);
        Ads.End();
        Wait(10);
        Advertisement.ShowInterstitial("B", () => second++);
        Assert.Equal((1, 1, 1), (Ads.InterstitialShows, first, second));
    }

    /// <summary>
    /// The video ends at 100 seconds. At 120 only 20 seconds have passed since then, so the request
    /// is refused, although it would be allowed if counted from creation. At 131 the gap is 31
    /// seconds and the ad shows.
    /// </summary>
    [Fact]
    public void A_finished_rewarded_video_restarts_the_interstitial_pacing()
    {
        CreateAdvertisement();
        Wait(100);
        Advertisement.ShowRewardedVideo("Skip", null);
        Ads.End(true);
        Wait(20);
        Advertisement.ShowInterstitial("After", null);
        Assert.Equal(0, Ads.InterstitialShows);
        Wait(11);
        Advertisement.ShowInterstitial("After", null);
        Assert.Equal(1, Ads.InterstitialShows);
    }

    [Fact]
    public void Closing_the_background_early_continues_once_and_the_ads_end_does_not_call_again()
    {
        CreateAdvertisement();
        Wait(31);
        int calls = 0;
        Advertisement.ShowInterstitial("Early", () => calls++);
        Assert.True(Background.SceneObject.ActiveSelf);
        // Closing the background answers the caller while the ad is still open. The ad's own end
        // then finds the request already answered and must not continue the game a second time.
        Background.ButtonClose();
        Assert.Equal(1, calls);
        Ads.End();
        Assert.Equal(1, calls);
        Assert.False(Background.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "Completed")]
    [InlineData(false, "Cancelled")]
    public void A_rewarded_video_answers_its_outcome_and_reports_it(bool rewarded, string step)
    {
        CreateAdvertisement();
        // Drops the lines logged during creation, so AdLog holds just this video's lines for the
        // exact comparison below.
        LogLines.Clear();
        var answers = new List<bool>();
        Advertisement.ShowRewardedVideo("Skip", answers.Add);
        Assert.Empty(answers);
        Ads.End(rewarded);
        Assert.Equal([rewarded], answers);
        Assert.Equal(
            ["AdsEstimation:Rewarded:Show", "AdsEstimation:Rewarded:Placement:Skip:Show",
             "AdsEstimation:Rewarded:" + step, "AdsEstimation:Rewarded:Placement:Skip:" + step],
            Analytics.AdsEstimation());
        Assert.Equal(["[Rewarded] Show -> PLACEMENT Skip", $"[Rewarded] {step} -> PLACEMENT Skip"], AdLog.ConvertAll(Strip));
    }

    [Fact]
    public void A_rewarded_video_closed_early_or_unavailable_never_grants_the_reward()
    {
        CreateAdvertisement();
        var answers = new List<bool>();
        Advertisement.ShowRewardedVideo("Skip", answers.Add);
        Background.ButtonClose();
        // The ad reports a reward after the background was closed. The caller already got false,
        // and the late true is ignored.
        Ads.End(true);
        Ads.Rewardeds = false;
        // A frame passes so that the component can notice that no video is available. The second
        // request then answers false without opening one, which makes two false answers in all.
        Host.Step();
        Advertisement.ShowRewardedVideo("Skip", answers.Add);
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void An_interstitial_sends_its_show_and_completed_events_with_the_placement()
    {
        CreateAdvertisement();
        Wait(31);
        Advertisement.ShowInterstitial("LevelComplete", null);
        Ads.End();
        Assert.Equal(
            ["AdsEstimation:Interstitial:Show", "AdsEstimation:Interstitial:Placement:LevelComplete:Show",
             "AdsEstimation:Interstitial:Completed", "AdsEstimation:Interstitial:Placement:LevelComplete:Completed"],
            Analytics.AdsEstimation());
    }

    [Fact]
    public void An_interstitial_the_ad_service_refuses_at_once_still_reports_its_show_before_its_hide()
    {
        CreateAdvertisement();
        Wait(31);
        Advertisement.ShowInterstitial("First", null);
        Ads.End();
        Wait(5);   // inside the ad service's own delay: a forced request is answered at once
        var order = new List<string>();
        // Subscribed after the first ad has ended, so the list holds the events of the forced
        // request alone.
        Advertisement.OnInterstitialShow += () => order.Add("show");
        Advertisement.OnInterstitialHide += () => order.Add("hide");
        int calls = 0;
        // Forcing skips the component's own 30 second pacing, but no second ad reaches the
        // implementation. The show count stays at 1, yet the caller still continues once and the
        // background is down again.
        Advertisement.ShowInterstitial(true, "Forced", () => calls++);

        Assert.Equal(1, Ads.InterstitialShows);
        Assert.Equal(["show", "hide"], order);
        Assert.Equal(1, calls);
        Assert.False(Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_caller_that_throws_does_not_leave_the_loading_background_up()
    {
        CreateAdvertisement();
        Wait(31);
        Advertisement.ShowInterstitial("Throws", () => throw new InvalidOperationException("caller"));
        // The caller's exception travels out through Ads.End, so it is not swallowed, and the
        // background has to be hidden in spite of it.
        Assert.Throws<InvalidOperationException>(() => Ads.End());
        Assert.False(Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_banner_retry_loop_makes_its_limited_requests_and_brings_a_hidden_banner_back()
    {
        CreateAdvertisement(ads => (ads.showBannerAtStartDelay, ads.showBannerRetryEvery, ads.showBannerRetryMax) = (1, 2, 2));
        // Hides each banner as soon as it is displayed, so the retry loop has something to bring
        // back each time.
        Advertisement.OnBannerDisplayed += () => Advertisement.HideBanner();
        // With a delay of 1 second and retries 2 seconds apart, four requests take about 7
        // seconds. The rest of the minute would expose a loop that ran past its limit.
        Host.StepSeconds(60);
        // The first request, then retries while the count stays within 2: three more.
        Assert.Equal(4, Ads.BannerRequests);
        Assert.Equal(4, Analytics.AdsEstimation().Count(name => name == "AdsEstimation:Banner:Show"));
    }

    [Fact]
    public void A_shown_banner_tells_the_safe_area_its_height_on_this_screen_and_a_forced_request_sends_no_event()
    {
        CreateAdvertisement(ads => ads.showBannerAtStartDelay = 0);
        Host.Step(2);
        Assert.True(Advertisement.IsBannerDisplayed);
        // 168 pixels of a 1080 × 1920 phone: half as many on the 540 × 960 screen.
        Assert.Equal(84, SafeArea.AdsHeight);
        // Changing the screen size while the banner is up shows that the height is worked out
        // again: 168 × 1080 / 1080 gives 168.
        Host.World.Screen.Width = 1080;
        Host.World.Screen.Height = 1920;
        Host.Step();
        Assert.Equal(168, SafeArea.AdsHeight);
        // The forced request reaches the implementation although a banner is already up, so the
        // count becomes 2 while the Show event stays single.
        Advertisement.ShowBanner(true);
        Assert.Equal(2, Ads.BannerRequests);
        Assert.Single(Analytics.AdsEstimation(), "AdsEstimation:Banner:Show");
        Advertisement.HideBanner();
        Host.Step();
        Assert.Equal(0, SafeArea.AdsHeight);
    }

    /// <summary>
    /// The handlers are added after creation, so the first availability is not counted. Five frames
    /// in each state show that the event follows the change and is not repeated by each frame's
    /// check.
    /// </summary>
    [Fact]
    public void Availability_events_fire_once_per_change()
    {
        CreateAdvertisement();
        int available = 0, gone = 0;
        Advertisement.OnInterstitialAvailable += () => available++;
        Advertisement.OnInterstitialNotAvailable += () => gone++;
        Ads.Interstitials = false;
        Host.Step(5);
        Ads.Interstitials = true;
        Host.Step(5);
        Assert.Equal((1, 1), (available, gone));
    }

    [Fact]
    public void An_automatic_interstitial_comes_after_inactivity_and_a_touch_restarts_the_clock()
    {
        CreateAdvertisement();
        Advertisement.SetAutoAds(true, "Idle");
        // Puts the wall clock well past the 30 second pacing, so inactivity is the only thing left
        // that can hold the ad back.
        Clock.Advance(TimeSpan.FromSeconds(100));
        Host.StepSeconds(20);
        Host.Input.PressPointer(new(100, 100));
        Host.Step();
        Host.Input.ReleasePointer();
        // 40 seconds of frames have now run, but only 20 since the touch, so no ad is due. The
        // next 12 bring the idle time to 32 seconds and the ad appears.
        Host.StepSeconds(20);
        Assert.Equal(0, Ads.InterstitialShows);
        Host.StepSeconds(12);
        Assert.Equal(1, Ads.InterstitialShows);
        Assert.Contains("AdsEstimation:Interstitial:Placement:Idle:Show", Analytics.DesignEvents);
        Ads.End();
        Clock.Advance(TimeSpan.FromSeconds(100));
        // Pacing is out of the way again, yet 20 idle seconds after the ad's end are too few, so
        // the count stays at 1.
        Host.StepSeconds(20);
        Assert.Equal(1, Ads.InterstitialShows);
    }

    [Fact]
    public void A_steady_frame_of_the_ad_component_allocates_nothing()
    {
        CreateAdvertisement();
        Advertisement.SetAutoAds(true, "Idle");
        // Lets one second of frames run first, so that one-time allocations at the start are not
        // measured. Automatic ads are on to include the inactivity check in the measured frames.
        Host.StepSeconds(1);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(30)));
    }

    [Fact]
    public void Impossible_settings_are_refused_by_name_and_the_defaults_used()
    {
        // Zero is refused as a retry interval just as a negative delay is. Both fields are
        // replaced, so reading them afterwards gives 5 and 15.
        CreateAdvertisement(ads => (ads.showBannerAtStartDelay, ads.showBannerRetryEvery) = (-1, 0));
        Assert.Equal((5f, 15f), (Advertisement.showBannerAtStartDelay, Advertisement.showBannerRetryEvery));
        Assert.Contains(LogLines, line => line.Contains("showBannerAtStartDelay") && line.Contains("-1"));
        Assert.Contains(LogLines, line => line.Contains("showBannerRetryEvery"));
    }

    /// <summary>
    /// Cuts by length without checking the prefix, so it must be given lines from AdLog.
    /// </summary>
    private static string Strip(string line) => line[Advertisement.LOG_PREFIX.Length..];
}

/// <summary>The build type decides whether the component logs and whether it shows ads at all.</summary>
public class AdvertisementBuildTypeTests
{
    /// <summary>
    /// The columns are the build type, whether the component logs, and whether it runs without ads.
    /// </summary>
    public static TheoryData<BuildTypes, bool, bool> Cases => new()
    {
        { BuildTypes.Development, true, false },
        { BuildTypes.UA, false, true },
        { BuildTypes.SoftLaunch, false, false },
        { BuildTypes.Launch, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_build_type_gates_the_log_and_the_ads(BuildTypes buildType, bool logs, bool noAds)
    {
        var fixture = new Fixture(buildType);
        var ads = fixture.Create();
        // Gets past the pacing, so a missing interstitial can only come from the build type.
        fixture.Wait(31);
        var rewards = new List<bool>();
        ads.ShowInterstitial("Gate", null);
        ads.ShowRewardedVideo("Gate", rewards.Add);
        Assert.Equal((logs, noAds), (ads.debugEnableLog, ads.DebugNoAds));
        Assert.Equal(logs, fixture.Lines.Any(line => line.StartsWith("[EasyTarvoAdvertisement] ", StringComparison.Ordinal)));
        // Without ads a rewarded request is granted at once and nothing is shown.
        Assert.Equal(noAds ? [true] : [], rewards);
        // With ads on, the interstitial and the rewarded video are both opened, which makes 2.
        // Neither is ended, which is why no reward has been answered in those cases.
        Assert.Equal(noAds ? 0 : 2, fixture.Shows);
    }

    /// <summary>
    /// Makes the abstract fixture creatable with a chosen build type and opens its protected
    /// members to the test class.
    /// </summary>
    private sealed class Fixture(BuildTypes buildType) : AdsFixture(buildType)
    {
        public Advertisement Create() => CreateAdvertisement();
        public new void Wait(int seconds) => base.Wait(seconds);
        public List<string> Lines => LogLines;
        public int Shows => Ads.InterstitialShows + Ads.RewardedShows;
    }
}
