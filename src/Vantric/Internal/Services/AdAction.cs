namespace Vantric.Internal.Services;

/// <summary>What happened to an ad, as the product-analytics service names it.</summary>
public enum AdAction { Clicked, Show, FailedShow, RewardReceived, Request, Loaded }
