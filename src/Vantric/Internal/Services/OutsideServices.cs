using Vantric.Internal.Journal;

namespace Vantric.Internal.Services;

/// <summary>
/// The clients of the outside services the SDK talks to. The shipped ones write what would be sent to the
/// event journal; a real client would stand behind the same interface.
/// </summary>
public sealed class OutsideServices(IProductAnalyticsClient productAnalytics, IAttributionClient attribution, ISocialClient social)
{
    public IProductAnalyticsClient ProductAnalytics { get; } = productAnalytics;
    public IAttributionClient Attribution { get; } = attribution;
    public ISocialClient Social { get; } = social;

    /// <summary>Clients that record into <paramref name="journal"/> (none: clients that record nothing).</summary>
    public static OutsideServices Journaled(EventJournal? journal, IReadOnlyList<string> socialAppIds) =>
        new(new JournalProductAnalyticsClient(journal), new JournalAttributionClient(journal), new JournalSocialClient(journal, socialAppIds));
}
