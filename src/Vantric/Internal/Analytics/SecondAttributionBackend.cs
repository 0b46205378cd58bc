/*
 * Answers each analytics call with one log line naming the operation and drops the arguments, so
 * it can stand wherever an IAnalyticsManager is expected without sending anything.
 */
using Vantric.Engine;

namespace Vantric.Internal.Analytics;

/// <summary>A backend for a second attribution service. It is never registered: every call only says it is not used.</summary>
public sealed class SecondAttributionBackend(Log log) : IAnalyticsManager
{
    private const string Prefix = "[SecondAttribution] ";

    /// <summary>
    /// Initialize only logs and does not set this, so it stays false unless a caller assigns it.
    /// </summary>
    public bool IsInitialized { get; set; }

    public void Initialize() => NotUsed(nameof(Initialize));
    public void InterstitialShowed(string impressionData, string adUnit, string countryCode, string networkName) => NotUsed(nameof(InterstitialShowed));
    public void RewardVideoValidated(string impressionData, string adUnit, string countryCode, string networkName) => NotUsed(nameof(RewardVideoValidated));
    public void BannerLoaded(string impressionData, string adUnit, string countryCode, string networkName) => NotUsed(nameof(BannerLoaded));
    public void ApplicationInstalled() => NotUsed(nameof(ApplicationInstalled));
    public void ApplicationSession() => NotUsed(nameof(ApplicationSession));
    public void SendAttResult(string eventName) => NotUsed(nameof(SendAttResult));
    public void LevelStarted(string levelName) => NotUsed(nameof(LevelStarted));
    public void LevelPassed(string levelName, int score) => NotUsed(nameof(LevelPassed));
    public void LevelFailed(string levelName, int score) => NotUsed(nameof(LevelFailed));
    public void CustomEvent(string eventName) => NotUsed(nameof(CustomEvent));
    /// <summary>
    /// Both CustomEvent overloads log the same text, because nameof gives the bare method name
    /// without its parameters.
    /// </summary>
    public void CustomEvent(string eventName, float eventValue) => NotUsed(nameof(CustomEvent));

    /// <summary>
    /// The operation name comes from nameof at the call site, so renaming a method changes its log
    /// line too; LevelStarted gives "[SecondAttribution] LevelStarted is not used by the second
    /// attribution service".
    /// </summary>
    private void NotUsed(string operation) => log.Info($"{Prefix}{operation} is not used by the second attribution service");
}
