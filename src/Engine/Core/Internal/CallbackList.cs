using System.Runtime.CompilerServices;

namespace Vantric.Engine.Core.Internal;

/// <summary>
/// Components that take one per-frame callback, in execution order and, within an order, in the order they
/// were enabled. Changes wait until the next pass begins, so the list may change freely while it is iterated.
/// A component that leaves empties its slot (it knows its index), and the empty slots are squeezed out only
/// once they make up a quarter of the list; a component that joins behind the others of its order is appended.
/// So joining and leaving cost the same whatever the length of the list.
/// </summary>
internal sealed class CallbackList
{
    private readonly int _list;             // which of a component's list positions is this list's
    private readonly int _membershipBit;
    private readonly int _leavingBit;       // marked once, so the leavers stay fewer than the members
    private Component?[] _items = new Component?[16];
    private Component?[] _spare = new Component?[16];  // what a merge writes into, then swaps with _items
    private int _count, _empty;
    private readonly List<Component> _joining = new();
    private readonly List<Component> _leaving = new();

    public CallbackList(int list)
    {
        _list = list;
        _membershipBit = 1 << list;
        _leavingBit = 8 << list;
    }

    /// <summary>The slots to iterate; a slot is null where a component has left.</summary>
    public int Count => _count;
    public Component? this[int index] => _items[index];

    /// <summary>Lower orders first; equal orders in the order they were enabled.</summary>
    public static int ByExecutionOrder(Component a, Component b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    public void Add(Component component)
    {
        if ((component.ListMembership & _membershipBit) != 0) return;
        component.ListMembership |= _membershipBit;
        component.ListPositions[_list] = -1;
        _joining.Add(component);
    }

    /// <summary>A member may have left: the next pass drops it if it is still disabled or destroyed by then.</summary>
    public void MarkRemoved(Component component)
    {
        if ((component.ListMembership & (_membershipBit | _leavingBit)) != _membershipBit) return;
        component.ListMembership |= _leavingBit;
        _leaving.Add(component);
    }

    /// <summary>Applies the changes since the last pass; call before iterating.</summary>
    public void BeginPass()
    {
        if (_leaving.Count > 0) DropLeavers();
        if (_joining.Count > 0) AddJoiners();
    }

    private void DropLeavers()
    {
        foreach (var component in _leaving)
        {
            component.ListMembership &= ~_leavingBit;
            if (Stays(component)) continue;
            component.ListMembership &= ~_membershipBit;
            int index = component.ListPositions[_list];
            if (index < 0) continue;        // still joining: AddJoiners passes over it
            _items[index] = null;
            _empty++;
        }
        _leaving.Clear();
        if (_empty * 4 > _count) Squeeze();
    }

    private static bool Stays(Component component) =>
        (component.State & ComponentState.Enabled) != 0 && !component.IsDestroyed;

    private void AddJoiners()
    {
        int kept = 0;
        for (int i = 0; i < _joining.Count; i++)
            if ((_joining[i].ListMembership & _membershipBit) != 0) _joining[kept++] = _joining[i];
        _joining.RemoveRange(kept, _joining.Count - kept);
        if (kept == 0) return;
        // They joined in the order they were enabled, so sorting by order keeps that order within an order.
        _joining.Sort(ByExecutionOrder);
        if (LastMember() is { } last && last.Order > _joining[0].Order) Merge();
        else Append();
        _joining.Clear();
    }

    private Component? LastMember()
    {
        for (int i = _count - 1; i >= 0; i--)
            if (_items[i] is { } component) return component;
        return null;
    }

    private void Append()
    {
        int needed = _count + _joining.Count;
        if (needed > _items.Length) Array.Resize(ref _items, Math.Max(needed, _items.Length * 2));
        foreach (var component in _joining) Place(_items, _count++, component);
    }

    /// <summary>Merges the joiners in, each after the members of its order; empty slots go on the way.</summary>
    private void Merge()
    {
        int needed = _count - _empty + _joining.Count;
        if (needed > _spare.Length) _spare = new Component?[Math.Max(needed, _items.Length * 2)];
        var merged = _spare;
        int write = 0, joiner = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_items[read] is not { } member) continue;
            while (joiner < _joining.Count && _joining[joiner].Order < member.Order) Place(merged, write++, _joining[joiner++]);
            Place(merged, write++, member);
        }
        while (joiner < _joining.Count) Place(merged, write++, _joining[joiner++]);
        Array.Clear(_items, 0, _count);
        (_items, _spare) = (merged, _items);
        _count = write;
        _empty = 0;
    }

    private void Squeeze()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
            if (_items[read] is { } member) Place(_items, write++, member);
        Array.Clear(_items, write, _count - write);
        _count = write;
        _empty = 0;
    }

    private void Place(Component?[] items, int index, Component component)
    {
        items[index] = component;
        component.ListPositions[_list] = index;
    }
}

/// <summary>A component's index in each per-frame list (or -1 while it waits to join one).</summary>
[InlineArray(3)]
internal struct ListPositions
{
    private int _first;
}
