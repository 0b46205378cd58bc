namespace Vantric.Internal.Services;

/// <summary>The kinds of ad the product-analytics service tells apart.</summary>
public enum AdType { Video, RewardedVideo, Playable, Interstitial, OfferWall, Banner }
