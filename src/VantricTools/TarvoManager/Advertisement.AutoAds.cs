/*
 * OnFrame calls TryAutoInterstitial, which measures idle game time from autoAdsLastInteraction;
 * touches, regained focus, switching on and the end of an automatic ad all restart that count.
 */
using VantricTools.TouchInput;

namespace VantricTools.TarvoManager;

// Automatic interstitials after a period without touches.
public sealed partial class Advertisement
{
    private TouchMoveAction? m_touchDown;

    /// <summary>Switches automatic interstitials on or off; while on, the screen may be kept awake.</summary>
    public void SetAutoAds(bool value, string placement)
    {
        autoAdsPlacement = placement;
        autoAds = value;
        if (!value)
        {
            World.Application.SleepTimeout = Vantric.Engine.Application.SystemSleepSetting;
            return;
        }
        autoAdsLastInteraction = GameTime;
        if (autoAdsForceNoSleep) World.Application.SleepTimeout = Vantric.Engine.Application.NeverSleep;
    }

    private void OnTouchDown(FingerTouch finger) => autoAdsLastInteraction = GameTime;

    private void TryAutoInterstitial()
    {
        if (!autoAdsEnable || !autoAds || autoAdsDisplayed || !isInterstitialAvailable) return;
        // Strict: after a touch at 100 s with autoAdsEvery 30, nothing shows until past 130 s.
        if (!(GameTime > autoAdsLastInteraction + autoAdsEvery)) return;
        // Checked here because the forced call below skips pacing.
        if (!PacingAllows()) return;
        // Set before the call, since the callback may run at once; set afterwards, it would stay
        // true and block later automatic ads.
        autoAdsDisplayed = true;
        ShowInterstitial(true, autoAdsPlacement, m_autoAdEnded ??= AutoAdEnded);
    }

    private Action? m_autoAdEnded;

    private void AutoAdEnded()
    {
        autoAdsDisplayed = false;
        autoAdsLastInteraction = GameTime;
    }
}
