/*
 * Checks that a GappedList keeps its items in order while slots are emptied and later squeezed
 * out, and that an item can still be found by the slot it stores. Filled builds a list whose items
 * carry their own slot, the tests remove through that slot, and Ids reads back what is left.
 * Item.Slot ties them together: it is set from the result of Add and rewritten by the callback
 * given to the list.
 */
using Vantric.Engine.Core.Internal;

namespace Vantric.Engine.Tests.Core;

public class GappedListTests
{
    private sealed class Item(int id)
    {
        public readonly int Id = id;
        public int Slot = -1;
    }

    private static (GappedList<Item> List, Item[] Items) Filled(int count)
    {
        var list = new GappedList<Item>(static (item, slot) => item.Slot = slot);
        var items = Enumerable.Range(0, count).Select(i => new Item(i)).ToArray();
        foreach (var item in items) item.Slot = list.Add(item);
        return (list, items);
    }

    /// <summary>
    /// Walks slots, not items: an emptied slot reads as null until the gaps are closed, so nulls
    /// are skipped.
    /// </summary>
    private static int[] Ids(GappedList<Item> list) =>
        Enumerable.Range(0, list.SlotCount).Select(i => list[i]).Where(i => i != null).Select(i => i!.Id).ToArray();

    [Theory]
    [InlineData(new[] { 0 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 5 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 4 }, new[] { 0, 3, 5 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new int[0])]
    [InlineData(new[] { 3, 3 }, new[] { 0, 1, 2, 4, 5 })]    // a slot removed twice counts once
    public void Closing_the_gaps_keeps_the_order_and_tells_every_moved_item_its_slot(int[] removed, int[] expected)
    {
        var (list, items) = Filled(6);
        foreach (int i in removed) list.RemoveAt(items[i].Slot);
        Assert.Equal(expected.Length, list.Count);
        Assert.Equal(expected, Ids(list));
        list.CloseGaps();
        // With slots 1, 2 and 4 removed, items 0, 3 and 5 now fill slots 0, 1 and 2.
        Assert.Equal((expected.Length, 0), (list.SlotCount, list.Gaps));
        Assert.Equal(expected, Ids(list));
        Assert.All(expected, id => Assert.Same(items[id], list[items[id].Slot]));
    }

    [Fact]
    public void Adding_closes_the_gaps_once_they_outnumber_the_items_so_the_list_stays_bounded()
    {
        var (list, items) = Filled(4);
        for (int i = 0; i < 3; i++) list.RemoveAt(items[i].Slot);
        Assert.Equal(4, list.SlotCount);                       // three gaps, one item: not yet
        var late = new Item(9);
        late.Slot = list.Add(late);
        Assert.Equal(0, list.Gaps);                            // closed before the new item went in
        Assert.Equal([3, 9], Ids(list));
        Assert.Same(late, list[late.Slot]);
        // Item 3 moved from slot 3 to slot 0, which it can only know through the callback.
        Assert.Same(items[3], list[items[3].Slot]);
    }
}
