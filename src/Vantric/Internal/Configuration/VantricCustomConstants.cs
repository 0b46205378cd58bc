using Vantric.Engine;

namespace Vantric.Internal.Configuration;

/// <summary>The SDK's tuning constants, the resource "VantricConstants".</summary>
public sealed class VantricCustomConstants : DataAsset
{
    public const string ResourceName = "VantricConstants";

    /// <summary>Seconds that must pass after a full-screen ad before the next interstitial.</summary>
    public int InterstitialDelay { get; set; } = 30;
    /// <summary>Height of the banner background (and of the safe-area reduction) in the pixels of a 1080 × 1920 phone; other screens scale it (<see cref="TarvoSDK.BannerSize"/>).</summary>
    public int BannerHeight { get; set; } = 168;

    /// <summary>
    /// A negative delay or height means nothing (a height below zero would push the game off the screen): each is
    /// refused by name and its default used. A banner taller than <see cref="MaxBannerShare"/> of the screen would
    /// leave no play area (a level that can never be finished): it is cut to that, in one line.
    /// </summary>
    internal VantricCustomConstants RejectImpossible(Log log, int screenHeight)
    {
        var defaults = new VantricCustomConstants();
        if (InterstitialDelay < 0) InterstitialDelay = Refused(log, nameof(InterstitialDelay), InterstitialDelay, defaults.InterstitialDelay);
        if (BannerHeight < 0) BannerHeight = Refused(log, nameof(BannerHeight), BannerHeight, defaults.BannerHeight);
        int tallest = MaxBannerHeight(screenHeight);
        if (BannerHeight > tallest)
        {
            log.Warning($"The SDK constant {nameof(BannerHeight)} cannot be {BannerHeight} on a screen {screenHeight} px high: a play area must remain; {tallest} is used.");
            BannerHeight = tallest;
        }
        return this;
    }

    /// <summary>The largest part of the screen's height the banner may take.</summary>
    public const float MaxBannerShare = 1f / 3f;

    public static int MaxBannerHeight(int screenHeight) => (int)(Math.Max(screenHeight, 0) * MaxBannerShare);

    private static int Refused(Log log, string field, int value, int fallback)
    {
        log.Warning($"The SDK constant {field} cannot be {value}; {fallback} is used.");
        return fallback;
    }
}
