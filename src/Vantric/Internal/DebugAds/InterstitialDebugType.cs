/*
 * Picks which text DebugInterstitial.Initialize shows; the timer is passed separately.
 */
namespace Vantric.Internal.DebugAds;

public enum InterstitialDebugType { Interstitial, RewardedVideo }
