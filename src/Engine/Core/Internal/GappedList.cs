namespace Vantric.Engine.Core.Internal;

/// <summary>
/// A list of registered items in the order they came, with O(1) removal: a removal leaves a gap, and
/// <see cref="CloseGaps"/> moves the items down over the gaps, keeping their order, and tells the owner each new
/// slot. Unloading a level removes hundreds of items; shifting the list for each would make that quadratic.
/// </summary>
internal sealed class GappedList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Action<T, int> _moved;

    /// <param name="moved">Told the new slot of an item that <see cref="CloseGaps"/> moved.</param>
    public GappedList(Action<T, int> moved) => _moved = moved;

    /// <summary>Slots in use, gaps included: walk them with the indexer, skipping nulls, or close the gaps first.</summary>
    public int SlotCount => _items.Count;
    public int Gaps { get; private set; }
    public int Count => _items.Count - Gaps;
    public T? this[int slot] => _items[slot];

    /// <summary>Room for <paramref name="capacity"/> slots, so adding that many never grows the list.</summary>
    public void Reserve(int capacity) => _items.EnsureCapacity(capacity);

    /// <summary>Adds at the end; returns the item's slot. Gaps are closed once they outnumber the items.</summary>
    public int Add(T item)
    {
        if (Gaps > Count) CloseGaps();
        _items.Add(item);
        return _items.Count - 1;
    }

    public void RemoveAt(int slot)
    {
        if (_items[slot] == null) return;
        _items[slot] = null;
        Gaps++;
    }

    public void CloseGaps()
    {
        if (Gaps == 0) return;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            if (kept != i)
            {
                _items[kept] = item;
                _moved(item, kept);
            }
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        Gaps = 0;
    }
}
