using Vantric.Engine;
using Vantric.Internal.DebugAds;
using Vantric.TarvoSDK;

namespace Vantric.Internal.Advertisement;

/// <summary>
/// Ads without an ad network, for development builds: always available; interstitials and rewarded videos are
/// a full-screen overlay that can be closed once its timer has run (3 s and 7 s), or marked failed; the banner
/// only shows the banner background. It reports itself initialised once <see cref="Initialize"/> has run, so
/// a banner asked for through the facade shows its background too, and reports each watched ad as an
/// impression without revenue.
/// </summary>
public sealed class DebugAdvertisementManager(World world) : AdvertisementBase
{
    public const string OverlayResource = "Debug/DebugInterstitial";
    public const float InterstitialTimer = 3f;
    public const float RewardedVideoTimer = 7f;

    private readonly List<DebugInterstitial> _open = new();

    /// <summary>The overlay template, from the resource "Debug/DebugInterstitial".</summary>
    public SceneObject? DebugInterstitial => world.Resources.Load<SceneObject>(OverlayResource);

    /// <summary>The overlays on screen, oldest first.</summary>
    public IReadOnlyList<DebugInterstitial> OpenOverlays => _open;

    /// <summary>The oldest debug ad on screen, when the SDK is set up with this implementation and shows one.</summary>
    public static DebugInterstitial? OldestOpenOverlay =>
        VantricInternal.IsLoaded && VantricInternal.Advertisement.Implementation is DebugAdvertisementManager { _open: { Count: > 0 } open }
            ? open[0]
            : null;

    public override void Initialize()
    {
        world.Log.Info("Debug advertisement manager in use, nothing to initialize");
        IsInitialized = true;
    }

    public override bool IsInterstitialAvailable() => true;
    public override bool IsRewardedVideoAvailable() => true;

    public override void ShowInterstitial(Action<bool> onShown) => Show(InterstitialTimer, InterstitialDebugType.Interstitial, onShown);

    public override void ShowRewardedVideo(Action<bool> onRewardedFinished) => Show(RewardedVideoTimer, InterstitialDebugType.RewardedVideo, onRewardedFinished);

    public override void ShowBanner(Action onShown)
    {
        VantricSDK.Advertisement.BannerDisplayed = true;
        onShown();
    }

    public override void HideBanner(Action? onHidden)
    {
        VantricSDK.Advertisement.BannerDisplayed = false;
        onHidden?.Invoke();
    }

    public override void ShowTestSuite() => world.Log.Warning("Editor cannot show mediation test");

    public override void RefreshUserConsent(bool result) => world.Log.Warning("Mediation GDPR updated, re-fetching Banners/Inters/Rewarded!");

    private void Show(float timer, InterstitialDebugType type, Action<bool> onDone)
    {
        var overlay = OpenOverlay();
        if (overlay == null)
        {
            // Every show request is answered: a caller waiting for this ad must not wait for ever.
            onDone(false);
            return;
        }
        overlay.Initialize(timer, type);
        _open.Add(overlay);
        Action<bool>? close = null;
        close = result =>
        {
            overlay.OnInterstitialClosed -= close;
            _open.Remove(overlay);
            overlay.SceneObject.Destroy();
            if (result) ReportImpression(type);
            onDone(result);
        };
        overlay.OnInterstitialClosed += close;
    }

    /// <summary>A copy of the overlay template, or none (said once per request) when it is missing or is no overlay.</summary>
    private DebugInterstitial? OpenOverlay()
    {
        var template = DebugInterstitial;
        if (template == null)
        {
            world.Log.Warning($"The debug ad overlay \"{OverlayResource}\" is missing; the ad is reported failed.");
            return null;
        }
        var copy = Instantiate(template);
        if (copy.GetComponent<DebugInterstitial>() is { } overlay) return overlay;
        copy.DestroyImmediate();
        world.Log.Warning($"The debug ad overlay \"{OverlayResource}\" has no {nameof(Vantric.Internal.DebugAds.DebugInterstitial)}; the ad is reported failed.");
        return null;
    }

    /// <summary>A watched ad is an impression, as a mediation service would report it; the debug ads earn nothing.</summary>
    private static void ReportImpression(InterstitialDebugType type)
    {
        var analytics = VantricInternal.Analytics;
        if (type == InterstitialDebugType.Interstitial) analytics.InterstitialShowed("", "", "", "");
        else analytics.RewardVideoValidated("", "", "", "");
    }

    /// <summary>A copy in the survivors' scene, so a scene load never takes an ad (and its pending callback) away.</summary>
    private SceneObject Instantiate(SceneObject template)
    {
        var previous = World.Current;
        World.Current = world;
        try
        {
            var copy = SceneObject.Instantiate(template);
            world.Scenes.DontDestroyOnLoad(copy);
            return copy;
        }
        finally
        {
            World.Current = previous;
        }
    }
}
