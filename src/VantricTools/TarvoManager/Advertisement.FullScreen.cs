using Vantric.TarvoSDK;

namespace VantricTools.TarvoManager;

// Interstitials and rewarded videos: pacing, the loading background and the caller's callback run exactly once.
public sealed partial class Advertisement
{
    private const string INTERSTITIAL_EVENTS = "AdsEstimation:Interstitial:", INTERSTITIAL_PLACEMENT = "AdsEstimation:Interstitial:Placement:";
    private const string REWARDED_EVENTS = "AdsEstimation:Rewarded:", REWARDED_PLACEMENT = "AdsEstimation:Rewarded:Placement:";

    public void ShowInterstitial(Action? callback) => ShowInterstitial(false, UNDEFINED_PLACEMENT, callback);

    public void ShowInterstitial(string placement, Action? callback) => ShowInterstitial(false, placement, callback);

    /// <summary>
    /// Shows an interstitial when one is available and, unless <paramref name="force"/>, when the last full-screen
    /// ad ended more than <see cref="showAdsEvery"/> seconds ago. <paramref name="callback"/> runs once the
    /// player may go on: at once when nothing is shown, else when the ad ends or the player closes the background.
    /// </summary>
    public void ShowInterstitial(bool force, string placement, Action? callback)
    {
        var facade = Facade;
        if (debugNoAds || facade == null || !isInterstitialAvailable || !(force || PacingAllows()))
        {
            callback?.Invoke();
            return;
        }
        AdsManagerDebug("[Interstitial] Show -> PLACEMENT " + placement);
        SendEvents(INTERSTITIAL_EVENTS + "Show", INTERSTITIAL_PLACEMENT, placement, "Show");
        var pending = new PendingAd(callback);
        // The background and the show event come before the request: an ad service may answer at once, and its
        // end must then follow them (take the background down, raise the hide after the show).
        loadingAdsBackground?.Activate(pending.RunOnce);
        try { OnInterstitialShow?.Invoke(); }
        finally { facade.ShowInterstitial(_ => InterstitialEnded(placement, pending)); }
    }

    /// <summary>Whether the last full-screen ad ended more than <see cref="showAdsEvery"/> whole seconds ago (strictly).</summary>
    private bool PacingAllows() => lastAdsAt + showAdsEvery < AdsTime();

    /// <summary>Reports that a rewarded offer was put in front of the player; nothing is shown.</summary>
    public void ProposeRewardedVideo(string placement)
    {
        AdsManagerDebug("[Rewarded] Propose -> PLACEMENT " + placement);
        SendEvents(REWARDED_EVENTS + "Propose", REWARDED_PLACEMENT, placement, "Propose");
    }

    public void ShowRewardedVideo(Action<bool>? callback) => ShowRewardedVideo(UNDEFINED_PLACEMENT, callback);

    /// <summary>Shows a rewarded video; <paramref name="callback"/> receives true only when the reward was earned.</summary>
    public void ShowRewardedVideo(string placement, Action<bool>? callback)
    {
        if (debugNoAds)
        {
            callback?.Invoke(true);
            return;
        }
        var facade = Facade;
        if (facade == null || !isRewardedVideoAvailable)
        {
            callback?.Invoke(false);
            return;
        }
        AdsManagerDebug("[Rewarded] Show -> PLACEMENT " + placement);
        SendEvents(REWARDED_EVENTS + "Show", REWARDED_PLACEMENT, placement, "Show");
        var pending = new PendingReward(callback);
        loadingAdsBackground?.Activate(pending.Cancel);
        try { OnRewardedShow?.Invoke(); }
        finally { facade.ShowRewardedVideo(rewarded => RewardedEnded(placement, rewarded, pending)); }
    }

    private void InterstitialEnded(string placement, PendingAd pending)
    {
        AdsManagerDebug("[Interstitial] Completed -> PLACEMENT " + placement);
        lastAdsAt = AdsTime();
        try
        {
            OnInterstitialHide?.Invoke();
            pending.RunOnce();
        }
        finally
        {
            // A listener that throws must not leave the player behind the loading background.
            loadingAdsBackground?.Deactivate();
            SendEvents(INTERSTITIAL_EVENTS + "Completed", INTERSTITIAL_PLACEMENT, placement, "Completed");
        }
    }

    private void RewardedEnded(string placement, bool rewarded, PendingReward pending)
    {
        string step = rewarded ? "Completed" : "Cancelled";
        AdsManagerDebug("[Rewarded] " + step + " -> PLACEMENT " + placement);
        lastAdsAt = AdsTime();
        try
        {
            OnRewardedHide?.Invoke();
            pending.Finish(rewarded);
        }
        finally
        {
            loadingAdsBackground?.Deactivate();
            SendEvents(REWARDED_EVENTS + step, REWARDED_PLACEMENT, placement, step);
        }
    }

    /// <summary>The caller's continuation of one interstitial: whichever of the ad's end and the close comes first runs it.</summary>
    private sealed class PendingAd(Action? callback)
    {
        private Action? m_callback = callback;

        public void RunOnce()
        {
            var callback = m_callback;
            m_callback = null;
            callback?.Invoke();
        }
    }

    /// <summary>The caller's answer of one rewarded video: closing the background early counts as no reward.</summary>
    private sealed class PendingReward(Action<bool>? callback)
    {
        private Action<bool>? m_callback = callback;

        public void Cancel() => Finish(false);

        public void Finish(bool rewarded)
        {
            var callback = m_callback;
            m_callback = null;
            callback?.Invoke(rewarded);
        }
    }
}
