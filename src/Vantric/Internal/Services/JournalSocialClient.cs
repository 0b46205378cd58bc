using Vantric.Internal.Journal;

namespace Vantric.Internal.Services;

/// <summary>The social client of this build: it starts at once and records its start and app activations.</summary>
public sealed class JournalSocialClient(EventJournal? journal, IReadOnlyList<string> appIds) : ISocialClient
{
    public const string Service = "social";

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<string> AppIds { get; } = appIds;

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        journal?.Begin(Service, "sdk", "initialize").Text("appId", AppIds.Count > 0 ? AppIds[0] : "").Commit();
        onInitialized();
    }

    public void ActivateApp() => journal?.Begin(Service, "event", "activate_app").Commit();
}
