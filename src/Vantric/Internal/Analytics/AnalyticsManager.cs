using Vantric.Engine;
using Vantric.Internal.Services;

namespace Vantric.Internal.Analytics;

/// <summary>
/// Hands every SDK analytics call to each registered backend in turn (product analytics first, attribution
/// second), unchanged. Its start-up also sends the install event once per installation, the session event
/// once per launch, and starts the social service.
/// </summary>
public sealed class AnalyticsManager
{
    public const string AppInstallEventKey = "AppInstalledEventFired";

    private readonly List<IAnalyticsManager> _analyticsManagers = new();
    private readonly ProductAnalyticsBackend _productAnalyticsBackend;
    private readonly World _world;
    private readonly Action _onSocialInitialized;
    private bool _started;

    internal AnalyticsManager(World world, OutsideServices services)
    {
        _world = world;
        _productAnalyticsBackend = new ProductAnalyticsBackend(services.ProductAnalytics, world.Preferences);
        _analyticsManagers.Add(_productAnalyticsBackend);
        _onSocialInitialized = OnSocialInitialized;
    }

    /// <summary>The backends in the order they hear each call.</summary>
    public IReadOnlyList<IAnalyticsManager> Backends => _analyticsManagers;

    /// <summary>Seconds of unscaled time since start-up, the clock of the SDK's level times.</summary>
    internal double UnscaledTime => _world.Time.UnscaledTimeSinceStart;

    public bool AppInstalledFired() => _world.Preferences.GetInt(AppInstallEventKey) == 1;

    /// <summary>Start-up, run once by the facade: backends, install and session events, the social service. Later calls do nothing.</summary>
    public void Initialize()
    {
        // A second start in one launch would count a second session and start the services again.
        if (_started) return;
        _started = true;
        if (SdkObjects.Find(_world, AttributionBackend.ObjectName)?.GetComponent<AttributionBackend>() is { } attribution
            && !_analyticsManagers.Contains(attribution))
            _analyticsManagers.Add(attribution);
        foreach (var backend in _analyticsManagers) backend.Initialize();
        if (!AppInstalledFired())
        {
            ApplicationInstalled();
            _world.Preferences.SetInt(AppInstallEventKey, 1);
        }
        ApplicationSession();
        StartSocial();
    }

    private void StartSocial()
    {
        var social = VantricInternal.Services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Initialize(_onSocialInitialized);
    }

    private void OnSocialInitialized()
    {
        var social = VantricInternal.Services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else _world.Log.Info("[Social] The social SDK failed to initialize");
    }

    public void InterstitialShowed(string impressionData, string adUnit, string countryCode, string networkName)
    {
        foreach (var backend in _analyticsManagers) backend.InterstitialShowed(impressionData, adUnit, countryCode, networkName);
    }

    public void RewardVideoValidated(string impressionData, string adUnit, string countryCode, string networkName)
    {
        foreach (var backend in _analyticsManagers) backend.RewardVideoValidated(impressionData, adUnit, countryCode, networkName);
    }

    public void BannerLoaded(string impressionData, string adUnit, string countryCode, string networkName)
    {
        foreach (var backend in _analyticsManagers) backend.BannerLoaded(impressionData, adUnit, countryCode, networkName);
    }

    public void ApplicationInstalled()
    {
        foreach (var backend in _analyticsManagers) backend.ApplicationInstalled();
    }

    public void ApplicationSession()
    {
        foreach (var backend in _analyticsManagers) backend.ApplicationSession();
    }

    public void SendAttResult(string eventName)
    {
        foreach (var backend in _analyticsManagers) backend.SendAttResult(eventName);
    }

    public void LevelStarted(string levelName)
    {
        foreach (var backend in _analyticsManagers) backend.LevelStarted(levelName);
    }

    public void LevelPassed(string levelName, int score)
    {
        foreach (var backend in _analyticsManagers) backend.LevelPassed(levelName, score);
    }

    public void LevelFailed(string levelName, int score)
    {
        foreach (var backend in _analyticsManagers) backend.LevelFailed(levelName, score);
    }

    public void CustomEvent(string eventName)
    {
        foreach (var backend in _analyticsManagers) backend.CustomEvent(eventName);
    }

    public void CustomEvent(string eventName, float eventValue)
    {
        foreach (var backend in _analyticsManagers) backend.CustomEvent(eventName, eventValue);
    }
}
