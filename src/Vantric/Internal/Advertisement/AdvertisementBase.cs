using Vantric.Internal.Configuration;

namespace Vantric.Internal.Advertisement;

/// <summary>
/// The contract of an ad implementation (over an ad mediation service, or the debug overlay). Whatever stands
/// here reports <see cref="IsInitialized"/>, answers availability, calls back exactly once per show request
/// with the result, and calls back on the main thread.
/// </summary>
public abstract class AdvertisementBase
{
    protected AdvertisementBase() => Configuration = VantricInternal.ConfigurationObject;

    public ConfigurationType ConfigurationType { get; set; } = ConfigurationType.Android;
    public GameInfos Configuration { get; set; }
    public bool IsInitialized { get; protected set; }

    public abstract void Initialize();
    public abstract bool IsInterstitialAvailable();
    public abstract void ShowInterstitial(Action<bool> onShown);
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowRewardedVideo(Action<bool> onRewardedFinished);
    public abstract void ShowBanner(Action onShown);
    public abstract void HideBanner(Action? onHidden);
    public abstract void ShowTestSuite();
    public abstract void RefreshUserConsent(bool result);
}
