/*
 * Checks which events reach each analytics service by starting the SDK on a temporary data folder
 * and reading its journal back as lines of words. Start-up writes a fixed sequence, so several
 * tests skip that many lines to see just what came after it. A relaunch keeps the data folder,
 * which is how the journal and the stored flags and counts carry over between launches. One test
 * goes round the journal and drives a backend directly through a recording client.
 */
using Vantric.Internal;
using Vantric.Internal.Analytics;
using Vantric.TarvoSDK;

namespace Vantric.Tests.Internal.Analytics;

public class AnalyticsFanOutTests
{
    /// <summary>
    /// Compared as a whole list, so order and spacing count. A line is the event's values joined by
    /// single spaces, and an empty value still adds its space: the two spaces after "initialize"
    /// are two empty values, and trimming them would break the comparison.
    /// </summary>
    private static readonly string[] FirstLaunch =
    [
        "product-analytics sdk initialize  ",
        "attribution sdk initialize  ",
        "attribution sdk start",
        "product-analytics design FirstAppLaunch",
        "attribution event af_app_install2 ",
        "product-analytics design AppLaunch 1",
        "attribution event af_app_session ",
        "social sdk initialize ",
        "social event activate_app",
    ];

    [Fact]
    public void The_first_launch_sends_initialisation_install_then_session_and_later_launches_only_count_sessions()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        Assert.Equal(FirstLaunch, sdk.Journaled());

        sdk.Relaunch();
        sdk.Relaunch();

        var later = sdk.Journaled().Skip(FirstLaunch.Length).ToList();
        Assert.DoesNotContain(later, line => line.Contains("install"));
        Assert.Equal(["product-analytics design AppLaunch 2", "product-analytics design AppLaunch 3"], later.Where(line => line.Contains("AppLaunch")));
        Assert.Equal(2, later.Count(line => line == "attribution event af_app_session "));
        var preferences = sdk.World.Preferences;
        // The two flags have opposite senses: after three launches the install key holds 1 and the
        // first-launch key holds 0, while the session count is 3.
        Assert.Equal((1, 0, 3), (preferences.GetInt(AnalyticsManager.AppInstallEventKey), preferences.GetInt(ProductAnalyticsBackend.FirstLaunchKey), preferences.GetInt(ProductAnalyticsBackend.SessionCountKey)));
    }

    [Fact]
    public void Starting_analytics_again_in_the_same_launch_counts_no_second_session()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        VantricSDK.Analytics.Initialize();

        // Comparing the whole journal catches a repeated initialisation or install line as well as
        // a second session.
        Assert.Equal(FirstLaunch, sdk.Journaled());
        Assert.Equal(1, sdk.World.Preferences.GetInt(ProductAnalyticsBackend.SessionCountKey));
    }

    [Fact]
    public void Removing_the_install_flag_resends_the_attribution_install_but_not_the_first_launch_event()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        // Install and first launch are remembered under separate keys, so deleting this one must
        // bring back the attribution event alone.
        sdk.World.Preferences.DeleteKey(AnalyticsManager.AppInstallEventKey);
        sdk.Relaunch();

        var second = sdk.Journaled().Skip(FirstLaunch.Length).ToList();
        Assert.Contains("attribution event af_app_install2 ", second);
        Assert.DoesNotContain("product-analytics design FirstAppLaunch", second);
    }

    [Fact]
    public void A_passed_level_reaches_product_analytics_as_a_complete_progression_and_attribution_only_logs_it()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        VantricSDK.Analytics.LevelPassed("Level_0003", 0);

        var sent = sdk.Journaled().Skip(FirstLaunch.Length).ToList();
        Assert.Equal(["product-analytics progression complete Level_0003 0"], sent);
        // The journal holds nothing from attribution for this call, so the log message is the
        // proof that the call reached that backend.
        Assert.Contains("[Attribution] LevelPassed is not used by the attribution service", sdk.Messages);
    }

    /// <summary>
    /// The impression decides the whole group of values: when it is empty, the unit, country and
    /// network are left out too, although the call passes them. The product analytics line is the
    /// same in both cases.
    /// </summary>
    [Theory]
    [InlineData("", "attribution event af_ads_watched INTERSTITIAL")]
    [InlineData("0.0125", "attribution event af_ads_watched INTERSTITIAL 0.0125 unit-7 FR net")]
    public void An_interstitial_impression_sends_the_revenue_keys_only_when_there_is_impression_data(string impression, string expected)
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        VantricInternal.Analytics.InterstitialShowed(impression, "unit-7", "FR", "net");

        var sent = sdk.Journaled().Skip(FirstLaunch.Length).ToList();
        Assert.Equal(["product-analytics ad Show Interstitial default default", expected], sent);
    }

    [Fact]
    public void Level_and_custom_events_are_dropped_until_product_analytics_is_initialised_but_ad_events_are_not()
    {
        // Setup is not called here. The fixture just supplies preferences, so the backend under
        // test is the one built below.
        using var sdk = new SdkFixture();
        var client = new RecordingProductAnalytics();
        var backend = new ProductAnalyticsBackend(client, sdk.World.Preferences);

        // The first two calls must leave no trace, while the banner call is recorded ahead of
        // "initialize". The repeated level start shows that the same call goes through afterwards,
        // and that the early one was dropped and not held back for later.
        backend.LevelStarted("Level_0001");
        backend.CustomEvent("tap", 1);
        backend.BannerLoaded("", "", "", "");
        backend.Initialize();
        backend.LevelStarted("Level_0001");

        Assert.Equal(["ad Show Banner", "initialize", "progression Start Level_0001"], client.Sent);
    }

    [Fact]
    public void The_second_attribution_backend_is_never_registered()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        // The exact list fixes the order of registration too, so a third backend or a swap would
        // fail.
        Assert.Equal([typeof(ProductAnalyticsBackend), typeof(AttributionBackend)], VantricInternal.Analytics.Backends.Select(b => b.GetType()));
    }

    /// <summary>
    /// Keeps one line per call in call order and sends nothing. The keys given to Initialize and
    /// the names given with an ad event are left out of the line, so a test cannot check those
    /// through Sent.
    /// </summary>
    private sealed class RecordingProductAnalytics : Vantric.Internal.Services.IProductAnalyticsClient
    {
        public readonly List<string> Sent = new();
        public bool IsInitialized { get; private set; }
        public void Initialize(string gameKey, string secretKey) { IsInitialized = true; Sent.Add("initialize"); }
        /// <summary>
        /// The status is written by its enum name, hence "Start" with a capital here, where the
        /// journal's own lines have "complete" in lower case.
        /// </summary>
        public void AddProgressionEvent(Vantric.Internal.Services.ProgressionStatus status, string progression01) => Sent.Add($"progression {status} {progression01}");
        public void AddProgressionEvent(Vantric.Internal.Services.ProgressionStatus status, string progression01, string progression02) => Sent.Add($"progression {status} {progression01} {progression02}");
        public void AddProgressionEvent(Vantric.Internal.Services.ProgressionStatus status, string progression01, int score) => Sent.Add($"progression {status} {progression01} {score}");
        public void AddDesignEvent(string eventName) => Sent.Add($"design {eventName}");
        public void AddDesignEvent(string eventName, float eventValue) => Sent.Add($"design {eventName} {eventValue}");
        public void AddAdEvent(Vantric.Internal.Services.AdAction action, Vantric.Internal.Services.AdType type, string adSdkName, string adPlacement) => Sent.Add($"ad {action} {type}");
    }
}
