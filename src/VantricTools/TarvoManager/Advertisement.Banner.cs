using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;
using Vantric.Internal;
using Vantric.TarvoSDK;
using VantricTools.Menus.Utils;

namespace VantricTools.TarvoManager;

// The banner: requests, the retry loop, and the published state that the safe area follows.
public sealed partial class Advertisement
{
    private readonly WaitSeconds m_bannerWait = new(0, realTime: false);

    /// <summary>
    /// Requests the banner, unless it is shown already and <paramref name="force"/> is false. Without the SDK no
    /// banner can show, so nothing is requested and the screen keeps its full height.
    /// </summary>
    public void ShowBanner(bool force)
    {
        if (debugNoAds || Facade is not { } facade || (isBannerDisplayed && !force)) return;
        AdsManagerDebug("[Banner] Show");
        if (!force && sendEvent) SendDesignEvent("AdsEstimation:Banner:Show");
        facade.ShowBanner(null);
        bIsBannerDisplayed = true;
    }

    public void HideBanner()
    {
        if (debugNoAds || !isBannerDisplayed) return;
        AdsManagerDebug("[Banner] Hide");
        if (sendEvent) SendDesignEvent("AdsEstimation:Banner:Hide");
        Facade?.HideBanner();
        bIsBannerDisplayed = false;
    }

    /// <summary>The first request after a delay, then one every period while the retry count stays within the limit.</summary>
    private IEnumerator BannerLoop()
    {
        m_bannerWait.Duration = showBannerAtStartDelay;
        yield return m_bannerWait;
        ShowBanner(false);
        for (int retries = 0; showBannerRetryMax >= retries; retries++)
        {
            m_bannerWait.Duration = showBannerRetryEvery;
            yield return m_bannerWait;
            ShowBanner(false);
        }
    }

    /// <summary>
    /// A request takes effect on the next frame: the events fire and the safe area is told the banner's height, in
    /// this screen's pixels; a resized screen tells it again.
    /// </summary>
    private void SyncBanner()
    {
        if (bIsBannerDisplayed == isBannerDisplayed)
        {
            if (isBannerDisplayed && BannerHeightOnScreen() != SafeArea.AdsHeight) SafeArea.AdsHeightChanged(BannerHeightOnScreen());
            return;
        }
        isBannerDisplayed = bIsBannerDisplayed;
        if (isBannerDisplayed)
        {
            AdsManagerDebug("[Banner] Shown");
            OnBannerDisplayed?.Invoke();
            SafeArea.AdsHeightChanged(BannerHeightOnScreen());
        }
        else
        {
            AdsManagerDebug("[Banner] Hidden");
            OnBannerNotDisplayed?.Invoke();
            SafeArea.AdsHeightChanged(0);
        }
    }

    private float BannerHeightOnScreen() =>
        BannerSize.OnScreen(VantricInternal.ConfigurationConstants.BannerHeight, World.Screen.Width, World.Screen.Height);
}
