namespace Vantric.Internal.Services;

/// <summary>What the SDK asks of the outside product-analytics service. Early calls are the client's to handle.</summary>
public interface IProductAnalyticsClient
{
    /// <summary>Whether <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }
    void Initialize(string gameKey, string secretKey);
    void AddProgressionEvent(ProgressionStatus status, string progression01);
    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02);
    void AddProgressionEvent(ProgressionStatus status, string progression01, int score);
    void AddDesignEvent(string eventName);
    void AddDesignEvent(string eventName, float eventValue);
    void AddAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement);
}
