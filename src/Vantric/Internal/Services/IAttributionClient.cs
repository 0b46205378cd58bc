namespace Vantric.Internal.Services;

/// <summary>What the SDK asks of the outside attribution service.</summary>
public interface IAttributionClient
{
    /// <summary>True when the service reports itself stopped.</summary>
    bool IsStopped { get; }
    /// <summary>Configures the service; <paramref name="callbackTarget"/> is the object that receives its callbacks.</summary>
    void Initialize(string devKey, string appId, object callbackTarget);
    void Start();
    /// <summary>Sends an event with its values, keys and names in the service's own vocabulary.</summary>
    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
