using Engine;

namespace Vantric.Internal.Configuration;

/// <summary>The SDK's tuning constants, the resource "VantricConstants".</summary>
public sealed class VantricCustomConstants : DataAsset
{
    public const string ResourceName = "VantricConstants";

    /// <summary>Seconds that must pass after a full-screen ad before the next interstitial.</summary>
    public int InterstitialDelay { get; set; } = 30;
    /// <summary>Height in screen pixels of the banner background (and of the safe-area reduction).</summary>
    public int BannerHeight { get; set; } = 168;
}
