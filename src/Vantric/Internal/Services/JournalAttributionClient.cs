/*
 * Turns the SDK's attribution calls into journal entries: initialising, starting and sending each
 * begin an entry, fill it and commit it. Without a journal nothing is written, yet the started
 * flag still works.
 */
using Vantric.Internal.Journal;

namespace Vantric.Internal.Services;

/// <summary>The attribution client of this build: every event it would send becomes a journal line.</summary>
public sealed class JournalAttributionClient(EventJournal? journal) : IAttributionClient
{
    public const string Service = "attribution";
    private bool _started;

    public bool IsStopped => !_started;

    /// <summary>
    /// The key is masked first, so "abc" is written as "***"; the app id stays readable.
    /// </summary>
    public void Initialize(string devKey, string appId, object callbackTarget) =>
        journal?.Begin(Service, "sdk", "initialize").Text("devKey", Secret.Mask(devKey)).Text("appId", appId).Commit();

    public void Start()
    {
        _started = true;
        journal?.Begin(Service, "sdk", "start").Commit();
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        if (journal == null) return;
        var entry = journal.Begin(Service, "event", eventName);
        foreach (var (key, value) in values) entry.Text(key, value);
        entry.Commit();
    }
}
