using Vantric.Engine;

namespace Vantric.Internal.Advertisement;

/// <summary>
/// The internal ad service: forwards to the ad implementation, keeps interstitials at least
/// <c>InterstitialDelay</c> seconds (local wall-clock time) after the last full-screen ad, and reports shown
/// banners to analytics. Without an implementation every request fails softly.
/// </summary>
public sealed class AdvertisementManager
{
    private const string NotPresent = "Advertisement configuration not present";
    // The rewarded-video and test-suite paths have always logged this wording; tools match it as it stands.
    private const string NoPresent = "Advertisement configuration no present";

    private readonly AdvertisementBase? _advertisement;
    private readonly Time _time;
    private readonly Log _log;
    private DateTime _lastInterstitialShowed = DateTime.MinValue;
    // The delay is measured in UTC: a local clock that jumps (summer time) must not hold ads back for an hour.
    private DateTime _lastInterstitialShowedUtc = DateTime.MinValue;
    private bool _interstitialAsked, _rewardedAsked;

    internal AdvertisementManager(AdvertisementBase? advertisement, Time time, Log log)
    {
        _advertisement = advertisement;
        _time = time;
        _log = log;
    }

    /// <summary>The ad implementation in use, or none.</summary>
    public AdvertisementBase? Implementation => _advertisement;

    /// <summary>When the last interstitial or rewarded video finished (local time); the minimum date until then.</summary>
    public DateTime LastInterstitialShowed => _lastInterstitialShowed;

    public void Initialize()
    {
        if (_advertisement == null) _log.Info(NotPresent);
        else _advertisement.Initialize();
    }

    public bool IsInterstitialAvailable()
    {
        if (_advertisement != null) return _advertisement.IsInterstitialAvailable();
        ReportOnce(ref _interstitialAsked);
        return false;
    }

    public bool IsRewardedVideoAvailable()
    {
        if (_advertisement != null) return _advertisement.IsRewardedVideoAvailable();
        ReportOnce(ref _rewardedAsked);
        return false;
    }

    // The ad component asks for availability every frame: the missing implementation is said once per question.
    private void ReportOnce(ref bool reported)
    {
        if (reported) return;
        reported = true;
        _log.Info(NotPresent);
    }

    public void ShowInterstitial(Action<bool>? onShown)
    {
        if (_advertisement == null)
        {
            onShown?.Invoke(false);
            _log.Info(NotPresent);
            return;
        }
        int delay = VantricInternal.ConfigurationConstants.InterstitialDelay;
        if ((_time.UtcNow - _lastInterstitialShowedUtc).TotalSeconds < delay)
        {
            onShown?.Invoke(false);
            return;
        }
        _advertisement.ShowInterstitial(AnswerOnce(onShown));
    }

    public void ShowRewardedVideo(Action<bool>? onRewardedFinished)
    {
        if (_advertisement == null)
        {
            onRewardedFinished?.Invoke(false);
            _log.Info(NoPresent);
            return;
        }
        _advertisement.ShowRewardedVideo(AnswerOnce(onRewardedFinished));
    }

    /// <summary>
    /// The end of one full-screen ad, as the caller hears it: once, whatever the implementation does (a late
    /// second answer after a timeout must not grant a reward twice), and after the delay was restarted.
    /// </summary>
    private Action<bool> AnswerOnce(Action<bool>? caller)
    {
        bool answered = false;
        return result =>
        {
            if (answered) return;
            answered = true;
            FullScreenAdEnded();
            caller?.Invoke(result);
        };
    }

    /// <summary>Restarts the delay before the caller hears the result, so an interstitial it asks for at once is held back too.</summary>
    private void FullScreenAdEnded()
    {
        _lastInterstitialShowed = _time.Now;
        _lastInterstitialShowedUtc = _time.UtcNow;
    }

    public void ShowBanner(Action? onShown)
    {
        if (_advertisement == null)
        {
            onShown?.Invoke();
            _log.Info(NotPresent);
            return;
        }
        _advertisement.ShowBanner(() =>
        {
            VantricInternal.Analytics.BannerLoaded("", "", "", "");
            onShown?.Invoke();
        });
    }

    public void HideBanner(Action? onHidden) => _advertisement?.HideBanner(onHidden);

    public void ShowTestSuite()
    {
        if (_advertisement == null) _log.Info(NoPresent);
        else _advertisement.ShowTestSuite();
    }

    public void RefreshUserConsent(bool result) => _advertisement?.RefreshUserConsent(result);

    public bool IsSdkInitialized() => _advertisement?.IsInitialized ?? false;
}
