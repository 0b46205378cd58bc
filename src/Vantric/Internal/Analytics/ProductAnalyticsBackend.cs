/*
 * Translates the SDK's analytics calls into ad, design and progression events of the
 * product-analytics client. Initialize passes the platform's two keys to the client once and sets
 * IsInitialized, which the level and custom events check before sending. Install and session
 * events depend on stored preferences instead: a first-launch flag and a running session count,
 * both kept between launches.
 */
using Vantric.Engine;
using Vantric.Internal.Services;

namespace Vantric.Internal.Analytics;

/// <summary>
/// Drives the product-analytics service. Level and custom events are dropped until it is initialised; ad,
/// install and session events are sent whatever its state.
/// </summary>
public sealed class ProductAnalyticsBackend(IProductAnalyticsClient client, Preferences preferences) : IAnalyticsManager
{
    /// <summary>
    /// Both keys name stored values: renaming this one would report the first launch again on
    /// existing installs, and renaming the next would restart their session count at 1.
    /// </summary>
    public const string FirstLaunchKey = "FirstLaunch";
    public const string SessionCountKey = "SessionCount";
    private const string DefaultName = "default";

    public bool IsInitialized { get; set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        // The settings object is used without a null check, so it has to be in place before this
        // call.
        var configuration = VantricInternal.ConfigurationObject.GetConfigurationForCurrentPlatform();
        client.Initialize(configuration.ProductAnalyticsGameKey, configuration.ProductAnalyticsSecretKey);
        IsInitialized = true;
    }

    /// <summary>
    /// The impression details are not forwarded; both text arguments of the ad event are the fixed
    /// default name.
    /// </summary>
    public void InterstitialShowed(string impressionData, string adUnit, string countryCode, string networkName) =>
        client.AddAdEvent(AdAction.Show, AdType.Interstitial, DefaultName, DefaultName);

    public void RewardVideoValidated(string impressionData, string adUnit, string countryCode, string networkName) =>
        client.AddAdEvent(AdAction.Show, AdType.RewardedVideo, DefaultName, DefaultName);

    public void BannerLoaded(string impressionData, string adUnit, string countryCode, string networkName) =>
        client.AddAdEvent(AdAction.Show, AdType.Banner, DefaultName, DefaultName);

    public void ApplicationInstalled()
    {
        // A missing entry reads as 1 and counts as a first launch; the 0 stored below makes later
        // calls return here.
        if (preferences.GetInt(FirstLaunchKey, 1) != 1) return;
        client.AddDesignEvent("FirstAppLaunch");
        preferences.SetInt(FirstLaunchKey, 0);
    }

    public void ApplicationSession()
    {
        // The count includes the current session: with nothing stored it sends and saves 1, and
        // the next call sends 2.
        int session = preferences.GetInt(SessionCountKey, 0) + 1;
        client.AddDesignEvent("AppLaunch", session);
        preferences.SetInt(SessionCountKey, session);
    }

    public void SendAttResult(string eventName) { }

    public void LevelStarted(string levelName)
    {
        if (IsInitialized) client.AddProgressionEvent(ProgressionStatus.Start, levelName);
    }

    public void LevelPassed(string levelName, int score)
    {
        if (IsInitialized) client.AddProgressionEvent(ProgressionStatus.Complete, levelName, score);
    }

    public void LevelFailed(string levelName, int score)
    {
        if (IsInitialized) client.AddProgressionEvent(ProgressionStatus.Fail, levelName, score);
    }

    public void CustomEvent(string eventName)
    {
        if (IsInitialized) client.AddDesignEvent(eventName);
    }

    public void CustomEvent(string eventName, float eventValue)
    {
        if (IsInitialized) client.AddDesignEvent(eventName, eventValue);
    }
}
