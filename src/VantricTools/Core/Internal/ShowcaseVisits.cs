/*
 * Keeps one visit count in a saveable store: the constructor adds the single element, whose count
 * travels to and from a Record.
 */
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Core.Internal;

/// <summary>The showcase's saveable store: one element counting how often the screen was opened.</summary>
internal sealed class ShowcaseVisits : StoreSaveable<VisitCounter>
{
    public const string SAVE_NAME = "core-showcase";

    public ShowcaseVisits()
    {
        saveName = SAVE_NAME;
        Name = "Showcase Visits";
        elements.Add(new VisitCounter { Guid = "visits", Name = "Visits" });
    }

    /// <summary>
    /// Relies on the constructor's element staying at index 0.
    /// </summary>
    public VisitCounter Counter => elements[0];
}

internal sealed class VisitCounter : ElementSaveable<VisitCounter.Record>
{
    public sealed class Record : ElementSave
    {
        public int visits;
    }

    public int visits;

    /// <summary>
    /// A missing record sets the count to 0 instead of keeping the current one.
    /// </summary>
    protected override void FromElementSave(Record? _elementSave) => visits = _elementSave?.visits ?? 0;

    protected override Record ToElementSave() => new() { visits = visits };
}
