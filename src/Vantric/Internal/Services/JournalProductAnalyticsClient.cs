/*
 * Records product-analytics calls as journal entries. Public methods go through Send, progression
 * events by way of Progression, then add their own fields and commit. Without a journal Send gives
 * null and the ?. chains skip the rest, so only IsInitialized changes.
 */
using Vantric.Internal.Journal;

namespace Vantric.Internal.Services;

/// <summary>The product-analytics client of this build: every event it would send becomes a journal line.</summary>
public sealed class JournalProductAnalyticsClient(EventJournal? journal) : IProductAnalyticsClient
{
    public const string Service = "product-analytics";
    /// <summary>
    /// Indexed by the numeric value of ProgressionStatus, so the order must match that enum:
    /// Complete is 1 and gives "complete". A status without a name here throws, even with no
    /// journal, since the name is looked up before Send runs.
    /// </summary>
    private static readonly string[] StatusNames = ["start", "complete", "fail"];

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameKey, string secretKey)
    {
        IsInitialized = true;
        Send("sdk", "initialize")?.Text("gameKey", gameKey).Text("secretKey", Secret.Mask(secretKey)).Commit();
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression01) =>
        Progression(status, progression01)?.Commit();

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02) =>
        Progression(status, progression01)?.Text("progression02", progression02).Commit();

    public void AddProgressionEvent(ProgressionStatus status, string progression01, int score) =>
        Progression(status, progression01)?.Number("score", score).Commit();

    public void AddDesignEvent(string eventName) => Send("design", eventName)?.Commit();

    public void AddDesignEvent(string eventName, float eventValue) => Send("design", eventName)?.Number("value", eventValue).Commit();

    public void AddAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement) =>
        Send("ad", action.ToString())?.Text("adType", type.ToString()).Text("adSdkName", adSdkName).Text("adPlacement", adPlacement).Commit();

    /// <summary>
    /// Returns the entry uncommitted, so an overload can add its second field; the caller must
    /// commit it.
    /// </summary>
    private JournalEntry? Progression(ProgressionStatus status, string progression01) =>
        Send("progression", StatusNames[(int)status])?.Text("progression01", progression01);

    private JournalEntry? Send(string type, string eventName) =>
        journal?.Begin(Service, type, eventName);
}
