using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;
using Vantric.Engine.UI;
using Vantric.Internal;
using AdService = Vantric.Internal.Advertisement.AdvertisementManager;

namespace Vantric.TarvoSDK;

/// <summary>
/// Ads for the game: availability, interstitials and rewarded videos (each reports once whether it was
/// watched), and the banner with the background strip drawn behind it. A banner waits until the ad service
/// is initialised; the strip shows only once the banner was reported shown.
/// </summary>
public sealed class AdvertisementManager : Behaviour
{
    public SceneObject? BannerBackground;
    public Image? BannerBackroundImage;
    private bool _bannerDisplayed;
    private Func<bool>? _isSdkInitialized;
    // Counts the hides, so a banner request still waiting for the ad service knows it was hidden meanwhile.
    private int _bannerHides;

    private static AdService Service => VantricInternal.Advertisement;

    /// <summary>Whether the banner background shows; setting the value it already has does nothing.</summary>
    public bool BannerDisplayed
    {
        get => _bannerDisplayed;
        set
        {
            if (_bannerDisplayed == value) return;
            _bannerDisplayed = value;
            BannerBackground?.SetActive(value);
        }
    }

    protected override void OnCreate()
    {
        _isSdkInitialized = Service.IsSdkInitialized;
        var template = World.Resources.Load<SceneObject>(SdkTemplates.BannerBackground);
        if (template == null) return;
        BannerBackground = SceneObject.Instantiate(template);
        World.Scenes.DontDestroyOnLoad(BannerBackground);
        BannerBackroundImage = BannerBackground.GetComponentInChildren<Image>(includeInactive: true);
        if (BannerBackroundImage != null)
        {
            var rect = BannerBackroundImage.RectTransform;
            rect.SizeDelta = rect.SizeDelta with { Y = VantricInternal.ConfigurationConstants.BannerHeight };
        }
        BannerBackground.SetActive(false);
    }

    /// <summary>The strip stands on the bottom of the screen's safe area, above a phone's home bar, as a banner does.</summary>
    protected override void OnAfterFrame()
    {
        if (!_bannerDisplayed || BannerBackroundImage == null) return;
        var screen = World.Screen;
        float scale = BannerSize.Scale(screen.Width, screen.Height);
        if (scale <= 0f) return;
        var rect = BannerBackroundImage.RectTransform;
        var standing = rect.AnchoredPosition with { Y = screen.SafeArea.Y / scale };
        if (rect.AnchoredPosition != standing) rect.AnchoredPosition = standing;
    }

    public void Initialize() => Service.Initialize();
    public bool IsInterstitialAvailable() => Service.IsInterstitialAvailable();
    public bool IsRewardedVideoAvailable() => Service.IsRewardedVideoAvailable();

    /// <summary>Shows an interstitial; <paramref name="onDone"/> hears true once it was watched, false when refused or failed.</summary>
    public void ShowInterstitial(Action<bool>? onDone) => Service.ShowInterstitial(onDone);

    /// <summary>Shows a rewarded video; <paramref name="rewardedFinished"/> hears true when the reward is earned.</summary>
    public void ShowRewardedVideo(Action<bool>? rewardedFinished) => Service.ShowRewardedVideo(rewardedFinished);

    /// <summary>Once the ad service is initialised, shows the banner; then <paramref name="onDone"/>, then the background.</summary>
    public void ShowBanner(Action? onDone = null) => StartRoutine(ShowBannerWhenReady(null, onDone));

    /// <summary>As <see cref="ShowBanner(Action?)"/>; after <paramref name="onDone"/> the background takes <paramref name="bannerColor"/>.</summary>
    public void ShowBanner(Color bannerColor, Action? onDone = null) => StartRoutine(ShowBannerWhenReady(bannerColor, onDone));

    /// <summary>Hides the banner, and drops a request that still waits for the ad service to be ready.</summary>
    public void HideBanner()
    {
        _bannerHides++;
        Service.HideBanner(null);
        BannerDisplayed = false;
    }

    public void ShowTestSuite() => Service.ShowTestSuite();

    /// <summary>Calls <paramref name="onDone"/> once the ad service reports itself initialised (checked every frame).</summary>
    public void WaitUntilInitialized(Action onDone) => StartRoutine(WaitThen(onDone));

    private IEnumerator ShowBannerWhenReady(Color? bannerColor, Action? onDone)
    {
        int hides = _bannerHides;
        while (!_isSdkInitialized!()) yield return null;
        if (hides != _bannerHides) yield break;
        Service.ShowBanner(() =>
        {
            onDone?.Invoke();
            if (bannerColor is { } color && BannerBackroundImage != null) BannerBackroundImage.Color = color;
            BannerDisplayed = true;
        });
    }

    private IEnumerator WaitThen(Action onDone)
    {
        while (!_isSdkInitialized!()) yield return null;
        onDone();
    }
}
