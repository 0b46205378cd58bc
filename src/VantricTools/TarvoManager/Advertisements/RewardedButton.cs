using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.TarvoManager.Advertisements;

/// <summary>
/// A button that offers a reward against a video. While enabled it follows the ad component's rewarded
/// availability through its two reactions, and each enabling reports the offer ("Propose").
/// </summary>
public abstract class RewardedButton : Behaviour
{
    public string rewardedPlacement = Advertisement.UNDEFINED_PLACEMENT;
    [NonSerializedData] public readonly UiEvent OnClickBeforeRewarded = new();
    [NonSerializedData] public readonly ClickAfterRewardedEvent OnClickAfterRewarded = new();

    private Action? m_available, m_notAvailable;
    private Action<bool>? m_afterRewarded;
    private Advertisement? m_subscribed;

    public abstract void OnRewardedVideoAvailable();
    public abstract void OnRewardedVideoNotAvailable();

    protected override void OnEnable()
    {
        var ads = Advertisement.Instance;
        if (ads?.IsRewardedVideoAvailable == true) OnRewardedVideoAvailable();
        else OnRewardedVideoNotAvailable();
        if (ads == null) return;
        ads.ProposeRewardedVideo(rewardedPlacement);
        ads.OnRewardedVideoAvailable += m_available ??= OnRewardedVideoAvailable;
        ads.OnRewardedVideoNotAvailable += m_notAvailable ??= OnRewardedVideoNotAvailable;
        m_subscribed = ads;
    }

    protected override void OnDisable()
    {
        if (m_subscribed == null) return;
        m_subscribed.OnRewardedVideoAvailable -= m_available;
        m_subscribed.OnRewardedVideoNotAvailable -= m_notAvailable;
        m_subscribed = null;
    }

    /// <summary>Bound to the button's click: the before-event, then the video when one is available.</summary>
    public void OnClick()
    {
        OnClickBeforeRewarded.Invoke();
        var ads = Advertisement.Instance;
        if (ads?.IsRewardedVideoAvailable != true) return;
        ads.ShowRewardedVideo(rewardedPlacement, m_afterRewarded ??= OnClickAfterRewarded.Invoke);
    }

    public void DebugOnRewardedVideoAvailable() => OnRewardedVideoAvailable();
    public void DebugOnRewardedVideoNotAvailable() => OnRewardedVideoNotAvailable();
}
