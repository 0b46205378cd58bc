namespace Engine.Core.Internal;

/// <summary>
/// Components that take one per-frame callback, kept sorted by execution order. Additions wait until the
/// next pass begins and removals are compacted then, so the list may change freely while it is iterated.
/// </summary>
internal sealed class CallbackList
{
    private readonly int _membershipBit;
    private readonly List<Component> _items = new();
    private readonly List<Component> _pending = new();
    private readonly Predicate<Component> _drop;
    private bool _needsCompaction;

    public CallbackList(int membershipBit)
    {
        _membershipBit = membershipBit;
        _drop = Drop;   // made once: a method group converted at each compaction would allocate
    }

    public int Count => _items.Count;
    public Component this[int index] => _items[index];

    public void Add(Component component)
    {
        if ((component.ListMembership & _membershipBit) != 0) return;
        component.ListMembership |= _membershipBit;
        _pending.Add(component);
    }

    /// <summary>A member has left: the next pass compacts this list (lists it is not in stay as they are).</summary>
    public void MarkRemoved(Component component)
    {
        if ((component.ListMembership & _membershipBit) != 0) _needsCompaction = true;
    }

    /// <summary>Applies the changes since the last pass; call before iterating.</summary>
    public void BeginPass()
    {
        if (_needsCompaction)
        {
            _needsCompaction = false;
            _items.RemoveAll(_drop);
            _pending.RemoveAll(_drop);
        }
        if (_pending.Count == 0) return;
        foreach (var component in _pending) Insert(component);
        _pending.Clear();
    }

    private bool Drop(Component component)
    {
        if ((component.State & ComponentState.Enabled) != 0 && !component.IsDestroyed) return false;
        component.ListMembership &= ~_membershipBit;
        return true;
    }

    private void Insert(Component component)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_items[mid].Order <= component.Order) lo = mid + 1; else hi = mid;
        }
        _items.Insert(lo, component);
    }
}
