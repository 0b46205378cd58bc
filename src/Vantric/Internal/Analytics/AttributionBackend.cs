/*
 * Forwards install, session, tracking-consent and ad events to the attribution client, while level
 * and custom events end in a log line. Initialize takes the current platform's key from the shared
 * settings, gives it to the client together with this component, and then starts the client. The
 * event methods do not look at IsInitialized, so calling them after Initialize is up to the
 * caller. The three ad methods differ only in event name and placement and meet in SendAdEvent,
 * which builds the payload.
 */
using Vantric.Engine;
using Vantric.Internal.Configuration;
using Vantric.Internal.Services;

namespace Vantric.Internal.Analytics;

/// <summary>
/// Drives the attribution service: install, session and ad events under the service's own event names and
/// keys. It lives on its own persistent object (<see cref="ObjectName"/>), which the service addresses.
/// Level and custom events are not used by that service and are only logged.
/// </summary>
public sealed class AttributionBackend : Behaviour, IAnalyticsManager
{
    public const string ObjectName = "VantricAttribution";
    private const string Prefix = "[Attribution] ";
    private const string NotUsed = " is not used by the attribution service";

    private GameInfos? _configuration;
    private string _attributionKey = "";

    public bool IsInitialized { get; set; }

    /// <summary>
    /// Looked up on every access instead of being stored, so each call uses the client the shared
    /// services hold at that moment.
    /// </summary>
    private IAttributionClient Client => VantricInternal.Services.Attribution;

    public void Initialize()
    {
        _configuration = VantricInternal.ConfigurationObject;
        // Without a settings object the key keeps its initial value and start-up still goes on.
        if (_configuration != null) _attributionKey = _configuration.GetConfigurationForCurrentPlatform().AttributionApiKey;
        Client.Initialize(_attributionKey, "", this);
        Client.Start();
        // Set last, so an exception from either client call leaves the flag false.
        IsInitialized = true;
    }

    /// <summary>
    /// Shares its event name with the rewarded video; only the af_placement value tells the two
    /// apart, whereas banners have an event name of their own.
    /// </summary>
    public void InterstitialShowed(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_watched", "INTERSTITIAL", impressionData, adUnit, countryCode, networkName);

    public void RewardVideoValidated(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_watched", "REWARD_VIDEO", impressionData, adUnit, countryCode, networkName);

    public void BannerLoaded(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_banner_watched", "BANNER", impressionData, adUnit, countryCode, networkName);

    public void ApplicationInstalled() => Client.SendEvent("af_app_install2", new Dictionary<string, string> { ["af_install"] = "" });

    public void ApplicationSession() => Client.SendEvent("af_app_session", new Dictionary<string, string> { ["af_session"] = "" });

    /// <summary>
    /// The argument travels as the af_value entry; the name of the event sent is fixed.
    /// </summary>
    public void SendAttResult(string eventName)
    {
        Log($"{Prefix}sending the tracking-consent result {eventName}");
        Client.SendEvent("af_optin_att2", new Dictionary<string, string> { ["af_value"] = eventName });
    }

    // Whole lines, so an event that only logs builds no text.
    public void LevelStarted(string levelName) => Log(Prefix + nameof(LevelStarted) + NotUsed);
    public void LevelPassed(string levelName, int score) => Log(Prefix + nameof(LevelPassed) + NotUsed);
    public void LevelFailed(string levelName, int score) => Log(Prefix + nameof(LevelFailed) + NotUsed);
    public void CustomEvent(string eventName) => Log(Prefix + nameof(CustomEvent) + NotUsed);
    public void CustomEvent(string eventName, float eventValue) => Log(Prefix + nameof(CustomEvent) + NotUsed);

    private void SendAdEvent(string eventName, string placement, string impressionData, string adUnit, string countryCode, string networkName)
    {
        var values = new Dictionary<string, string> { ["af_placement"] = placement };
        // Impression data decides whether the ad details go out at all: a banner reported with an
        // ad unit but null or empty impression data sends only af_placement = BANNER.
        if (!string.IsNullOrEmpty(impressionData))
        {
            values["af_revenue"] = impressionData;
            values["af_ad_unit_identifier"] = adUnit;
            values["af_country_code"] = countryCode;
            values["af_network_name"] = networkName;
        }
        Client.SendEvent(eventName, values);
    }

    /// <summary>
    /// With no world attached to the scene object the line is dropped silently.
    /// </summary>
    private void Log(string line) => SceneObject.World?.Log.Info(line);
}
