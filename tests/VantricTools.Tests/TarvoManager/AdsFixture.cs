/*
 * Starts the SDK over an ad implementation that the test controls, so ad behaviour can be checked
 * without a real ad service or real time. The constructor installs the manual clock, the build
 * type and the SDK; a test then calls CreateAdvertisement, moves time with Wait, requests ads and
 * closes them with Ads.End. Each show callback stays queued in TestAds until End runs it, which
 * lets a test act while an ad is still open. Results are read from the show counters, the recorded
 * design events and the log lines.
 */
using Vantric.Engine;
using Vantric.Internal.Advertisement;
using Vantric.Internal.Services;
using Vantric.TarvoSDK;
using VantricTools.Core.BuildHelpers;
using VantricTools.TarvoManager;
using VantricTools.TarvoManager.Advertisements;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TarvoManager;

/// <summary>
/// The SDK started over an ad implementation the test drives, an <see cref="Advertisement"/> with a loading
/// background, a touch handler, and a wall clock that moves only when told. Design events are recorded.
/// </summary>
public abstract class AdsFixture : HostedTest
{
    protected readonly ManualWallClock Clock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    protected readonly TestAds Ads = new();
    protected readonly RecordingAnalytics Analytics = new();
    protected Advertisement Advertisement = null!;
    protected LoadingAdsBackground Background = null!;

    /// <summary>
    /// The clock goes in first, so that the setup after it already runs on test time, and the build
    /// type is initialised before a test can create the ad component that depends on it.
    /// </summary>
    protected AdsFixture(BuildTypes buildType = BuildTypes.Development)
    {
        World.Time.WallClock = Clock;
        new BuildSetting { Name = "BuildHelpersSetting", BuildType = buildType }.CallInitialize();
        var journaled = OutsideServices.Journaled(null, []);
        SDKSetup.SetupSDK(World, new SDKSetupOptions { Advertisement = Ads, Services = new OutsideServices(Analytics, journaled.Attribution, journaled.Social) });
        new SceneObject("Touch").AddComponent<TouchInputHandler>().Initialise();
    }

    /// <summary>Builds the ad component under an inactive root, as a scene does, and initialises it.</summary>
    protected Advertisement CreateAdvertisement(Action<Advertisement>? configure = null, bool initialize = true)
    {
        var root = new SceneObject("Ads");
        // The root stays inactive while the component and its background are put together, so
        // configure can change the public settings before the object is activated and before
        // Initialize reads them.
        root.SetActive(false);
        Advertisement = root.AddComponent<Advertisement>();
        var background = new SceneObject("Loading Background", root.Transform);
        Background = background.AddComponent<LoadingAdsBackground>();
        background.SetActive(false);
        configure?.Invoke(Advertisement);
        root.SetActive(true);
        if (initialize) Advertisement.Initialize();
        // Runs one frame, so a test starts with a component that has already updated once.
        Host.Step();
        return Advertisement;
    }

    /// <summary>Moves the wall clock by whole seconds and steps one frame.</summary>
    protected void Wait(int seconds)
    {
        // The clock jumps in one go and a single frame follows, however large the number. Code
        // that counts frame time needs Host.StepSeconds instead.
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.Step();
    }

    /// <summary>
    /// Filters the log again on each read and keeps the prefix on the lines.
    /// </summary>
    protected List<string> AdLog => LogLines.Where(line => line.StartsWith(Advertisement.LOG_PREFIX, StringComparison.Ordinal)).ToList();

    /// <summary>An ad implementation whose shows stay open until the test ends them.</summary>
    protected sealed class TestAds : AdvertisementBase
    {
        public bool Interstitials = true, Rewardeds = true;
        /// <summary>
        /// One queue for interstitials and rewarded videos alike, oldest first.
        /// </summary>
        public readonly List<Action<bool>> OpenShows = new();
        public int BannerRequests, InterstitialShows, RewardedShows;

        public TestAds() => IsInitialized = true;

        public override void Initialize() { }
        public override bool IsInterstitialAvailable() => Interstitials;
        public override bool IsRewardedVideoAvailable() => Rewardeds;

        public override void ShowInterstitial(Action<bool> onShown)
        {
            InterstitialShows++;
            OpenShows.Add(onShown);
        }

        public override void ShowRewardedVideo(Action<bool> onRewardedFinished)
        {
            RewardedShows++;
            OpenShows.Add(onRewardedFinished);
        }

        public override void ShowBanner(Action onShown)
        {
            BannerRequests++;
            // Answers before ShowBanner returns, so a banner counts as shown within the request
            // itself.
            onShown();
        }

        public override void HideBanner(Action? onHidden) => onHidden?.Invoke();
        public override void ShowTestSuite() { }
        public override void RefreshUserConsent(bool result) { }

        /// <summary>Ends the oldest open show with <paramref name="result"/>.</summary>
        public void End(bool result = true)
        {
            // Needs an open show: with an empty queue the index throws.
            var show = OpenShows[0];
            // Removed before the callback runs, so a callback that throws or opens another ad does
            // not leave the ended show in the queue.
            OpenShows.RemoveAt(0);
            show(result);
        }
    }

    /// <summary>The product-analytics client, keeping the design events' names in order.</summary>
    protected sealed class RecordingAnalytics : IProductAnalyticsClient
    {
        public readonly List<string> DesignEvents = new();
        public bool IsInitialized { get; private set; }
        public void Initialize(string gameKey, string secretKey) => IsInitialized = true;
        public void AddProgressionEvent(ProgressionStatus status, string progression01) { }
        public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) { }
        public void AddProgressionEvent(ProgressionStatus status, string progression01, int score) { }
        public void AddDesignEvent(string eventName) => DesignEvents.Add(eventName);
        /// <summary>
        /// The value is dropped, so both overloads record the same thing, the name.
        /// </summary>
        public void AddDesignEvent(string eventName, float eventValue) => DesignEvents.Add(eventName);
        public void AddAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement) { }

        public List<string> AdsEstimation() => DesignEvents.Where(name => name.StartsWith("AdsEstimation:", StringComparison.Ordinal)).ToList();
    }
}
