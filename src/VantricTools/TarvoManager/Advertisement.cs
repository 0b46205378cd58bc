using Vantric.Engine;
using Vantric.Engine.Routines;
using Vantric.Internal;
using Vantric.TarvoSDK;
using VantricTools.Core.BuildHelpers;
using VantricTools.TouchInput;
using VantricTools.Core.DesignPatterns;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.TarvoManager.Advertisements;

namespace VantricTools.TarvoManager;

/// <summary>
/// The game-side ad component every screen talks to: paces interstitials on the wall clock and on touch
/// inactivity, shows rewarded videos per placement, keeps the banner requested, turns the ad service's
/// availability into change events and reports each ad step as an "AdsEstimation" design event. It talks to the
/// ad network only through the SDK facade. This file holds the state, creation, start-up and the frame; the
/// aspects live in Advertisement.FullScreen.cs, Advertisement.Banner.cs and Advertisement.AutoAds.cs.
/// </summary>
/// <remarks>Never created on first use: a scene without ads has none, and screens then see no ads.</remarks>
[Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.Component)]
public sealed partial class Advertisement : Singleton<Advertisement>
{
    public const string LOG_PREFIX = "[EasyTarvoAdvertisement] ";
    public const string UNDEFINED_PLACEMENT = "Undefined";

    // Designer data.
    public bool showBannerAtStart = true;
    public float showBannerAtStartDelay = 5;
    public float showBannerRetryEvery = 15;
    public float showBannerRetryMax = float.PositiveInfinity;
    public bool sendEvent = true;
    public bool displayBackgroundForAds = true;
    public int _showAdsEvery = 30;
    public bool _autoAdsEnable = true;
    public int _autoAdsEvery = 30;
    public bool _autoAdsForceNoSleep = true;

    // Class-wide pacing values, copied from the designer fields when the component is created.
    public static int showAdsEvery = 30;
    public static bool autoAdsEnable = true;
    public static int autoAdsEvery = 30;
    public static bool autoAdsForceNoSleep = true;

    // Set at run time only.
    public bool autoAds;
    public string autoAdsPlacement = "undefined";
    public bool debugEnableLog;
    public bool debugNoAds;

    // Runtime state.
    public bool isBannerDisplayed, bIsBannerDisplayed;
    public bool isInterstitialAvailable, bIsInterstitialAvailable;
    public bool isRewardedVideoAvailable, bIsRewardedVideoAvailable;
    public long lastAdsAt;
    public LoadingAdsBackground? loadingAdsBackground;
    public float autoAdsLastInteraction;
    public bool autoAdsDisplayed;

    public event Action? OnBannerDisplayed, OnBannerNotDisplayed;
    public event Action? OnInterstitialAvailable, OnInterstitialNotAvailable, OnInterstitialShow, OnInterstitialHide;
    public event Action? OnRewardedVideoAvailable, OnRewardedVideoNotAvailable, OnRewardedShow, OnRewardedHide;

    public bool IsBannerDisplayed => isBannerDisplayed;
    public bool IsInterstitialAvailable => isInterstitialAvailable;
    public bool IsRewardedVideoAvailable => isRewardedVideoAvailable;
    public bool DebugNoAds => debugNoAds;

    private bool m_initialized;

    static Advertisement() => SingletonStatics.Track(static () => (showAdsEvery, autoAdsEnable, autoAdsEvery, autoAdsForceNoSleep) = (30, true, 30, true));

    protected override void OnCreate()
    {
        base.OnCreate();
        showAdsEvery = _showAdsEvery;
        autoAdsEnable = _autoAdsEnable;
        autoAdsEvery = _autoAdsEvery;
        autoAdsForceNoSleep = _autoAdsForceNoSleep;
        ApplyBuildType(BuildSetting.Instance?.BuildType ?? BuildTypes.Development);
        m_touchDown = OnTouchDown;
    }

    /// <summary>
    /// One-time start-up, called by the scene's wiring once the SDK exists: finds the loading background, listens
    /// to touches, starts the pacing clock and the banner loop. A second call does nothing.
    /// </summary>
    public void Initialize()
    {
        if (m_initialized) return;
        m_initialized = true;
        RejectImpossibleSettings();
        if (displayBackgroundForAds) loadingAdsBackground = SceneObject.GetComponentInChildren<LoadingAdsBackground>(includeInactive: true);
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += m_touchDown;
        lastAdsAt = AdsTime();
        if (showBannerAtStart) StartRoutine(BannerLoop());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_initialized) TouchInputHandler.TOUCH_MANAGER.OnTouchDown -= m_touchDown;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) autoAdsLastInteraction = GameTime;
    }

    protected override void OnFrame()
    {
        SyncBanner();
        PollInterstitial();
        PollRewarded();
        TryAutoInterstitial();
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds of game time; stops with this component.</summary>
    public void DelayedCall(float delay, Action callback) => StartRoutine(Delayed(delay, callback));

    private float GameTime => (float)Time.TimeSinceStart;

    /// <summary>The SDK's ad facade, or none when the SDK was never set up: then every request fails softly.</summary>
    private static AdvertisementManager? Facade => VantricSDK.IsSetUp ? VantricSDK.Advertisement : null;

    /// <summary>The wall clock as whole Unix seconds in UTC.</summary>
    public long AdsTime() => new DateTimeOffset(Time.WallClock.UtcNow).ToUnixTimeSeconds();

    /// <summary>Writes <see cref="LOG_PREFIX"/> + <paramref name="text"/> to the log when the build type enables it.</summary>
    public void AdsManagerDebug(string text)
    {
        if (debugEnableLog) World.Log.Info(LOG_PREFIX + text);
    }

    private void ApplyBuildType(BuildTypes buildType)
    {
        (debugEnableLog, debugNoAds) = buildType switch
        {
            BuildTypes.Development => (true, false),
            BuildTypes.UA => (false, true),
            _ => (false, false),
        };
    }

    private void PollInterstitial()
    {
        bIsInterstitialAvailable = Facade?.IsInterstitialAvailable() ?? false;
        if (bIsInterstitialAvailable == isInterstitialAvailable) return;
        isInterstitialAvailable = bIsInterstitialAvailable;
        AdsManagerDebug(isInterstitialAvailable ? "[Interstitial] Available" : "[Interstitial] Not Available");
        (isInterstitialAvailable ? OnInterstitialAvailable : OnInterstitialNotAvailable)?.Invoke();
    }

    private void PollRewarded()
    {
        bIsRewardedVideoAvailable = Facade?.IsRewardedVideoAvailable() ?? false;
        if (bIsRewardedVideoAvailable == isRewardedVideoAvailable) return;
        isRewardedVideoAvailable = bIsRewardedVideoAvailable;
        AdsManagerDebug(isRewardedVideoAvailable ? "[Rewarded] Available" : "[Rewarded] Not Available");
        (isRewardedVideoAvailable ? OnRewardedVideoAvailable : OnRewardedVideoNotAvailable)?.Invoke();
    }

    private void SendEvents(string general, string placementPrefix, string placement, string step)
    {
        if (!sendEvent) return;
        SendDesignEvent(general);
        SendDesignEvent(placementPrefix + placement + ":" + step);
    }

    /// <summary>A negative delay or a period that is not above zero would spin the loops: such a value is refused and its default used.</summary>
    private void RejectImpossibleSettings()
    {
        showBannerAtStartDelay = Checked(nameof(showBannerAtStartDelay), showBannerAtStartDelay, 5, allowZero: true);
        showBannerRetryEvery = Checked(nameof(showBannerRetryEvery), showBannerRetryEvery, 15, allowZero: false);
        if (float.IsNaN(showBannerRetryMax) || showBannerRetryMax < 0) showBannerRetryMax = Refused(nameof(showBannerRetryMax), showBannerRetryMax, float.PositiveInfinity);
        if (showAdsEvery < 0) showAdsEvery = (int)Refused(nameof(_showAdsEvery), showAdsEvery, 30);
        if (autoAdsEvery < 0) autoAdsEvery = (int)Refused(nameof(_autoAdsEvery), autoAdsEvery, 30);
    }

    private float Checked(string field, float value, float fallback, bool allowZero) =>
        float.IsFinite(value) && (value > 0 || (allowZero && value == 0)) ? value : Refused(field, value, fallback);

    private float Refused(string field, float value, float fallback)
    {
        World.Log.Warning($"Advertisement: {field} cannot be {value}; using {fallback}.");
        return fallback;
    }

    /// <summary>Design events go straight to the product-analytics service.</summary>
    private static void SendDesignEvent(string eventName) => VantricInternal.Services.ProductAnalytics.AddDesignEvent(eventName);

    private static System.Collections.IEnumerator Delayed(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        callback();
    }
}
