using Engine;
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

    private GameInfos? _configuration;
    private string _attributionKey = "";

    public bool IsInitialized { get; set; }

    private IAttributionClient Client => VantricInternal.Services.Attribution;

    public void Initialize()
    {
        _configuration = VantricInternal.ConfigurationObject;
        if (_configuration != null) _attributionKey = _configuration.GetConfigurationForCurrentPlatform().AttributionApiKey;
        Client.Initialize(_attributionKey, "", this);
        Client.Start();
        IsInitialized = true;
    }

    public void InterstitialShowed(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_watched", "INTERSTITIAL", impressionData, adUnit, countryCode, networkName);

    public void RewardVideoValidated(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_watched", "REWARD_VIDEO", impressionData, adUnit, countryCode, networkName);

    public void BannerLoaded(string impressionData, string adUnit, string countryCode, string networkName) =>
        SendAdEvent("af_ads_banner_watched", "BANNER", impressionData, adUnit, countryCode, networkName);

    public void ApplicationInstalled() => Client.SendEvent("af_app_install2", new Dictionary<string, string> { ["af_install"] = "" });

    public void ApplicationSession() => Client.SendEvent("af_app_session", new Dictionary<string, string> { ["af_session"] = "" });

    public void SendAttResult(string eventName)
    {
        Log($"sending the tracking-consent result {eventName}");
        Client.SendEvent("af_optin_att2", new Dictionary<string, string> { ["af_value"] = eventName });
    }

    public void LevelStarted(string levelName) => NotUsed(nameof(LevelStarted));
    public void LevelPassed(string levelName, int score) => NotUsed(nameof(LevelPassed));
    public void LevelFailed(string levelName, int score) => NotUsed(nameof(LevelFailed));
    public void CustomEvent(string eventName) => NotUsed(nameof(CustomEvent));
    public void CustomEvent(string eventName, float eventValue) => NotUsed(nameof(CustomEvent));

    private void SendAdEvent(string eventName, string placement, string impressionData, string adUnit, string countryCode, string networkName)
    {
        var values = new Dictionary<string, string> { ["af_placement"] = placement };
        if (!string.IsNullOrEmpty(impressionData))
        {
            values["af_revenue"] = impressionData;
            values["af_ad_unit_identifier"] = adUnit;
            values["af_country_code"] = countryCode;
            values["af_network_name"] = networkName;
        }
        Client.SendEvent(eventName, values);
    }

    private void NotUsed(string operation) => Log($"{operation} is not used by the attribution service");

    private void Log(string line) => SceneObject.World?.Log.Info(Prefix + line);
}
