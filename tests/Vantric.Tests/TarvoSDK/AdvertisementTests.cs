/*
 * Checks the ad facade VantricSDK.Advertisement: the delay between full-screen ads, the debug
 * overlay's buttons and timer, the banner, and the rule that a caller hears one answer per
 * request. Most tests use the debug ads, whose overlays live in the headless world and are driven
 * by taps and frames; others hand SetupSDK an implementation of their own or start without ads.
 * Two kinds of time matter. Step runs frames, which the overlay's timer needs, while Wait moves
 * the wall clock that paces interstitials and then runs one frame. No test writes a constants
 * file, so the delay is the default 30 seconds.
 */
using Vantric.Engine;
using Vantric.Internal;
using Vantric.Internal.Advertisement;
using Vantric.Internal.DebugAds;
using Vantric.TarvoSDK;

namespace Vantric.Tests.TarvoSDK;

public class AdvertisementTests
{
    /// <summary>
    /// Usable only after a Setup that installs the debug ads; with one of the test's own
    /// implementations the cast throws.
    /// </summary>
    private static DebugAdvertisementManager DebugAds => (DebugAdvertisementManager)VantricInternal.Advertisement.Implementation!;

    /// <summary>Shows an interstitial and closes it through its button once it can be used; the result it reported.</summary>
    private static bool? WatchInterstitial(SdkFixture sdk)
    {
        // Null means that no answer came, which keeps it apart from false, a refusal or a failed
        // ad.
        bool? result = null;
        VantricSDK.Advertisement.ShowInterstitial(r => result = r);
        // A refused request opens no overlay and has already answered by now, so there is no
        // button to wait for.
        if (DebugAds.OpenOverlays.Count == 0) return result;
        var hide = DebugAds.OpenOverlays[0].HideButton!;
        sdk.Host.StepUntil(() => hide.IsUsable, 600);
        sdk.Host.Input.Tap(hide.RectTransform.WorldRect.Center);
        // The tap needs frames to be handled before the result can be read.
        sdk.Step(3);
        return result;
    }

    [Fact]
    public void A_second_interstitial_within_the_delay_is_refused_at_once_without_an_overlay_and_one_after_it_shows()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        Assert.True(WatchInterstitial(sdk));

        sdk.Wait(TimeSpan.FromSeconds(20));
        Assert.False(WatchInterstitial(sdk));
        Assert.Empty(DebugAds.OpenOverlays);

        // The clock now stands 31 seconds after the first ad but only 11 after the refusal, so a
        // refused request must not restart the delay.
        sdk.Wait(TimeSpan.FromSeconds(11));
        Assert.True(WatchInterstitial(sdk));
    }

    public static TheoryData<bool> FirstAdKinds => new() { true, false };   // interstitial, rewarded video

    [Theory]
    [MemberData(nameof(FirstAdKinds))]
    public void An_interstitial_asked_for_from_the_end_of_a_full_screen_ad_is_held_back_by_the_delay(bool interstitialFirst)
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        bool? chained = null;
        // Runs inside the first ad's own callback, when no time has passed. The delay must
        // therefore already have started before the callback is called, or this interstitial would
        // open.
        void Chain(bool _) => VantricSDK.Advertisement.ShowInterstitial(r => chained = r);
        if (interstitialFirst) VantricSDK.Advertisement.ShowInterstitial(Chain);
        else VantricSDK.Advertisement.ShowRewardedVideo(Chain);
        sdk.Step();
        // Closes the overlay directly, without waiting for its timer. The chained answer must
        // arrive within this call, as no frame follows.
        DebugAds.OpenOverlays[0].CloseInterstitial();

        Assert.False(chained);
        Assert.Empty(DebugAds.OpenOverlays);
    }

    [Fact]
    public void A_local_clock_set_back_an_hour_for_winter_time_does_not_hold_interstitials_back()
    {
        using var sdk = new SdkFixture();
        sdk.Clock.LocalOffset = TimeSpan.FromHours(2);
        sdk.Setup();
        Assert.True(WatchInterstitial(sdk));

        // Local time now reads 59 minutes 29 seconds earlier than when the ad ended, although 31
        // seconds have really passed. A delay measured in local time would see a negative span and
        // refuse.
        sdk.Clock.LocalOffset = TimeSpan.FromHours(1);
        sdk.Wait(TimeSpan.FromSeconds(31));

        Assert.True(WatchInterstitial(sdk));
    }

    [Fact]
    public void A_rewarded_video_that_just_finished_holds_the_next_interstitial_back()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        bool? rewarded = null;
        VantricSDK.Advertisement.ShowRewardedVideo(r => rewarded = r);
        sdk.Step();
        DebugAds.OpenOverlays[0].CloseInterstitial();
        Assert.True(rewarded);

        // Five seconds is inside the 30-second delay, which a rewarded video starts just as an
        // interstitial does.
        sdk.Wait(TimeSpan.FromSeconds(5));
        bool? interstitial = null;
        VantricSDK.Advertisement.ShowInterstitial(r => interstitial = r);
        Assert.False(interstitial);
        Assert.Empty(DebugAds.OpenOverlays);
    }

    /// <summary>
    /// The timers are 3 and 7 seconds, and the text is compared exactly, including the space before
    /// the line break in the rewarded one.
    /// </summary>
    [Theory]
    [InlineData(InterstitialDebugType.Interstitial, 3f, "This is an interstitial debug UI for Editor Preview Purpose\n Hide Timer : 3s")]
    [InlineData(InterstitialDebugType.RewardedVideo, 7f, "This is a rewarded video debug UI for Editor Preview Purpose \n Hide Timer : 7s")]
    public void The_overlay_can_be_closed_through_its_button_only_after_its_timer_and_then_reports_the_ad_watched(InterstitialDebugType type, float timer, string text)
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var results = new List<bool>();
        if (type == InterstitialDebugType.Interstitial) VantricSDK.Advertisement.ShowInterstitial(results.Add);
        else VantricSDK.Advertisement.ShowRewardedVideo(results.Add);
        var overlay = DebugAds.OpenOverlays[0];
        var hide = overlay.HideButton!;
        sdk.Step();
        var centre = hide.RectTransform.WorldRect.Center;
        Assert.Equal(text, overlay.InterstitialTextElement!.Content);

        sdk.Host.StepSeconds(timer - 0.5f);
        // About half a second of the timer is left, with a tenth of a second allowed either way.
        // For the interstitial that is a fill between 2.4 / 3 = 0.80 and 2.6 / 3 = 0.87. The tap
        // that follows comes too early and must be ignored.
        Assert.InRange(hide.HideImage!.FillAmount, (timer - 0.6f) / timer, (timer - 0.4f) / timer);
        sdk.Host.Input.Tap(centre);
        sdk.Step(3);
        Assert.Empty(results);

        // Together with the half second short of the timer, 0.6 seconds takes the overlay past its
        // end, so the same tap now closes it.
        sdk.Host.StepSeconds(0.6f);
        sdk.Host.Input.Tap(centre);
        sdk.Step(3);
        Assert.Equal([true], results);
        Assert.False(overlay.IsAlive());
        Assert.Empty(DebugAds.OpenOverlays);
        var placement = type == InterstitialDebugType.Interstitial ? "INTERSTITIAL" : "REWARD_VIDEO";
        Assert.Contains($"attribution event af_ads_watched {placement}", sdk.Journaled());
    }

    [Fact]
    public void A_tap_on_the_close_button_in_the_frame_the_overlay_appears_does_not_count_the_ad_as_watched()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var results = new List<bool>();
        VantricSDK.Advertisement.ShowRewardedVideo(results.Add);
        sdk.Step();
        // The first ad serves only to learn where the close button sits. It is then failed and its
        // answer cleared, so the list below holds only what the second ad reports.
        var centre = DebugAds.OpenOverlays[0].HideButton!.RectTransform.WorldRect.Center;
        DebugAds.OpenOverlays[0].MarkInterstitialAsFail();
        sdk.Step();
        results.Clear();

        VantricSDK.Advertisement.ShowRewardedVideo(results.Add);
        // No frame runs between the request and the tap, so the tap falls in the very frame in
        // which the overlay appears, long before its timer is over.
        sdk.Host.Input.Tap(centre);
        sdk.Step(3);

        Assert.Empty(results);
        Assert.Single(DebugAds.OpenOverlays);
    }

    [Fact]
    public void An_overlay_template_without_its_component_reports_the_ad_failed_instead_of_never_answering()
    {
        using var sdk = new SdkFixture();
        // Registered before Setup under the name the debug ads load their overlay from, so they
        // get an object without the component they need.
        sdk.World.Resources.Register(DebugAdvertisementManager.OverlayResource, SceneObject.CreateTemplate("Not an overlay"));
        sdk.Setup();
        var results = new List<bool>();

        VantricSDK.Advertisement.ShowRewardedVideo(results.Add);
        sdk.Step();

        Assert.Equal([false], results);
        Assert.Empty(DebugAds.OpenOverlays);
        // The useless copy has to be destroyed too. The name is matched by its start, so a copy
        // with something added to its name is still found.
        Assert.DoesNotContain(sdk.World.Scenes.Survivors.RootObjects, root => root.Name.StartsWith("Not an overlay", StringComparison.Ordinal));
        Assert.Contains(sdk.Log, e => e.Level == LogLevel.Warning && e.Message.Contains(DebugAdvertisementManager.OverlayResource));
    }

    [Fact]
    public void The_fail_control_reports_the_ad_failed_once_even_when_pressed_again()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var results = new List<bool>();
        VantricSDK.Advertisement.ShowRewardedVideo(results.Add);
        var overlay = DebugAds.OpenOverlays[0];
        sdk.Step();
        var fail = overlay.FailButton!.RectTransform.WorldRect.Center;

        sdk.Host.Input.Tap(fail);
        sdk.Step(2);
        // Both ways of ending the ad are called once more on an overlay that has already answered.
        // Neither may report again or turn the failure into a watched ad.
        overlay.MarkInterstitialAsFail();
        overlay.CloseInterstitial();
        sdk.Step();

        Assert.Equal([false], results);
        Assert.DoesNotContain(sdk.Journaled(), line => line.Contains("af_ads_watched"));
    }

    [Fact]
    public void The_overlay_covers_the_game_so_a_tap_on_it_reaches_nothing_below()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var canvas = Vantric.Engine.UI.UiFactory.CreateCanvas("Game HUD", sortingOrder: 1);
        var button = Vantric.Engine.UI.UiFactory.CreateButton("Play", canvas.Transform, "PLAY", Color.White);
        // The button is made so large that a tap near the corner would land on it if the overlay
        // did not take the tap first.
        button.RectTransform.SizeDelta = new System.Numerics.Vector2(2000, 4000);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The callback may be null, for callers that do not need the result.
        VantricSDK.Advertisement.ShowInterstitial(null);
        sdk.Step();

        sdk.Host.Input.Tap(new System.Numerics.Vector2(20, 20));
        sdk.Step(3);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_banner_is_asked_for_in_a_routine_then_shows_its_background_strip_and_reports_the_banner()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var ads = VantricSDK.Advertisement;
        var order = new List<string>();
        ads.ShowBanner(new Color(1, 0, 0), () => order.Add("done"));
        // The request runs in a routine, so the banner is there only after frames have passed.
        sdk.Step(2);

        Assert.Equal(["done"], order);
        Assert.True(ads.BannerDisplayed);
        Assert.True(ads.BannerBackground!.ActiveSelf);
        Assert.Equal(new Color(1, 0, 0), ads.BannerBackroundImage!.Color);
        // 168 is the default BannerHeight, as no constants file overrides it.
        Assert.Equal(168, ads.BannerBackroundImage.RectTransform.Rect.Height);
        Assert.Contains("attribution event af_ads_banner_watched BANNER", sdk.Journaled());
        Assert.Contains("product-analytics ad Show Banner default default", sdk.Journaled());

        ads.HideBanner();
        Assert.False(ads.BannerBackground.ActiveSelf);
    }

    /// <summary>An ad implementation that becomes initialised only when the test says so, and counts banner requests.</summary>
    private sealed class LateAds : AdvertisementBase
    {
        public int BannerRequests;
        /// <summary>
        /// Initialize does nothing in this class, so the service stays uninitialised after set-up
        /// until a test calls this.
        /// </summary>
        public void Ready() => IsInitialized = true;
        public override void Initialize() { }
        public override bool IsInterstitialAvailable() => false;
        public override void ShowInterstitial(Action<bool> onShown) => onShown(false);
        public override bool IsRewardedVideoAvailable() => false;
        public override void ShowRewardedVideo(Action<bool> onRewardedFinished) => onRewardedFinished(false);
        public override void ShowBanner(Action onShown) { BannerRequests++; onShown(); }
        public override void HideBanner(Action? onHidden) => onHidden?.Invoke();
        public override void ShowTestSuite() { }
        public override void RefreshUserConsent(bool result) { }
    }

    /// <summary>An ad implementation that answers every show twice, as a late callback after a timeout would.</summary>
    private sealed class TwiceAnsweringAds : AdvertisementBase
    {
        public TwiceAnsweringAds() => IsInitialized = true;
        public override void Initialize() { }
        public override bool IsInterstitialAvailable() => true;
        /// <summary>
        /// The second answer contradicts the first, so a caller that heard both would get true and
        /// then false.
        /// </summary>
        public override void ShowInterstitial(Action<bool> onShown) { onShown(true); onShown(false); }
        public override bool IsRewardedVideoAvailable() => true;
        public override void ShowRewardedVideo(Action<bool> onRewardedFinished) { onRewardedFinished(true); onRewardedFinished(true); }
        public override void ShowBanner(Action onShown) => onShown();
        public override void HideBanner(Action? onHidden) => onHidden?.Invoke();
        public override void ShowTestSuite() { }
        public override void RefreshUserConsent(bool result) { }
    }

    [Fact]
    public void An_implementation_that_answers_a_show_twice_is_heard_once()
    {
        using var sdk = new SdkFixture();
        SDKSetup.SetupSDK(sdk.World, new SDKSetupOptions { Advertisement = new TwiceAnsweringAds() });
        var results = new List<string>();

        VantricSDK.Advertisement.ShowRewardedVideo(r => results.Add($"rewarded {r}"));
        // Refused by the delay, as the rewarded video has only just ended. The false comes from
        // the pacing, since this implementation's first answer is true.
        VantricSDK.Advertisement.ShowInterstitial(r => results.Add($"interstitial {r}"));
        sdk.Wait(TimeSpan.FromSeconds(31));
        VantricSDK.Advertisement.ShowInterstitial(r => results.Add($"interstitial {r}"));

        Assert.Equal(["rewarded True", "interstitial False", "interstitial True"], results);
    }

    [Fact]
    public void A_banner_hidden_while_it_waits_for_the_ad_service_does_not_show_once_the_service_is_ready()
    {
        using var sdk = new SdkFixture();
        var ads = new LateAds();
        SDKSetup.SetupSDK(sdk.World, new SDKSetupOptions { Advertisement = ads });
        var facade = VantricSDK.Advertisement;
        // The service is not ready, so the request waits across the next frames instead of
        // reaching the implementation.
        facade.ShowBanner();
        sdk.Step(3);
        // Hiding must cancel the waiting request. Otherwise it would go through once Ready is
        // called and BannerRequests would be 1.
        facade.HideBanner();
        ads.Ready();
        sdk.Step(3);

        Assert.Equal(0, ads.BannerRequests);
        Assert.False(facade.BannerDisplayed);

        // The cancellation holds only for the earlier request: a new one goes through, in a single
        // frame now that the service is ready.
        facade.ShowBanner();
        sdk.Step();
        Assert.Equal(1, ads.BannerRequests);
        Assert.True(facade.BannerDisplayed);
    }

    [Fact]
    public void Banner_displayed_set_twice_shows_the_background_once_and_false_hides_it()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        var ads = VantricSDK.Advertisement;
        var strip = ads.BannerBackroundImage!;
        int enables = 0;
        strip.SceneObject.AddComponent<EnableCounter>().Enabled += () => enables++;
        // Counting starts from zero here, whatever adding the component may have raised.
        enables = 0;

        ads.BannerDisplayed = true;
        // The second assignment must leave the strip alone. Hiding and showing it again would
        // raise the count to 2.
        ads.BannerDisplayed = true;
        Assert.Equal(1, enables);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        ads.BannerDisplayed = false;
        Assert.False(strip.SceneObject.ActiveInHierarchy);
    }

    private sealed class EnableCounter : Behaviour
    {
        public new event Action? Enabled;
        /// <summary>
        /// Runs each time the strip becomes active, which is what lets the test count how often it
        /// is shown.
        /// </summary>
        protected override void OnEnable() => Enabled?.Invoke();
    }

    [Fact]
    public void Without_ads_every_request_fails_softly_with_its_line_and_the_banner_never_shows()
    {
        using var sdk = new SdkFixture();
        sdk.Setup(ads: false);
        var ads = VantricSDK.Advertisement;
        var results = new List<string>();

        Assert.False(ads.IsInterstitialAvailable());
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.ShowInterstitial(r => results.Add($"interstitial {r}"));
        ads.ShowRewardedVideo(r => results.Add($"rewarded {r}"));
        ads.ShowTestSuite();
        ads.ShowBanner(() => results.Add("banner"));
        // Gives a waiting banner request 30 frames in which to show. Its callback is never called,
        // so "banner" is missing from the results below.
        sdk.Step(30);

        Assert.Equal(["interstitial False", "rewarded False"], results);
        Assert.False(ads.BannerBackground!.ActiveSelf);
        // The two texts differ by a single letter, so they are compared whole and counted apart.
        // The banner request adds to neither count.
        Assert.Equal(4, sdk.Messages.Count(m => m == "Advertisement configuration not present"));   // start-up, two availabilities, interstitial
        Assert.Equal(2, sdk.Messages.Count(m => m == "Advertisement configuration no present"));    // rewarded video, test suite
    }

    [Fact]
    public void The_debug_ads_log_their_test_suite_and_consent_lines_as_warnings()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        VantricSDK.Advertisement.ShowTestSuite();
        // Consent is passed to the internal ad manager here and not through the facade.
        VantricInternal.Advertisement.RefreshUserConsent(true);
        var warnings = sdk.Log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains("Editor cannot show mediation test", warnings);
        Assert.Contains("Mediation GDPR updated, re-fetching Banners/Inters/Rewarded!", warnings);
        // Looked for among the messages of all levels, as this start-up line need not be a
        // warning.
        Assert.Contains("Debug advertisement manager in use, nothing to initialize", sdk.Messages);
    }
}
