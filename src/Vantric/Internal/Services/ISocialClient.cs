namespace Vantric.Internal.Services;

/// <summary>What the SDK asks of the outside social service.</summary>
public interface ISocialClient
{
    bool IsInitialized { get; }
    /// <summary>The application ids of the service's own settings, first one first; empty when none is configured.</summary>
    IReadOnlyList<string> AppIds { get; }
    /// <summary>Starts the service; <paramref name="onInitialized"/> is called once it has tried.</summary>
    void Initialize(Action onInitialized);
    void ActivateApp();
}
