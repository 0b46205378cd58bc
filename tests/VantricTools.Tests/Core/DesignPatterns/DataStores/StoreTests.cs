/*
 * Checks the plain store: finding elements by id or name, the identity a new element receives, the
 * callbacks that wait for initialization and the report of duplicate ids. Initializing a store
 * initializes its elements, which then run their waiting callbacks. Duplicate ids are only warned
 * about, and look-ups settle them by list order.
 */
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.DataStores;

public class StoreTests : DataFolderTest
{
    private sealed class Item : Element;

    private sealed class Items : Store<Item>;

    private static Item Make(string guid, string name) => new() { Guid = guid, Name = name };

    [Fact]
    public void Look_ups_by_id_and_by_name_take_the_first_match_in_designer_order_and_none_otherwise()
    {
        var first = Make("a", "Sword");
        var second = Make("b", "Sword");
        // The first and third share an id, the first and second a name, so each look-up has a
        // later match it must pass over.
        var store = new Items { Elements = [first, second, Make("a", "Shield")] };

        Assert.Same(first, store.GetElementByGuid("a"));
        Assert.Same(first, store.GetElementByName("Sword"));
        Assert.Same(second, store.GetElementByGuid("b"));
        // Ids and names are matched by exact case.
        Assert.Null(store.GetElementByGuid("A"));
        Assert.Null(store.GetElementByName("sword"));
    }

    [Fact]
    public void A_new_element_gets_a_fresh_lower_case_version_4_identifier_and_a_default_name()
    {
        var one = new Item();
        var two = new Item();

        // The 4 that opens the third group marks version 4, and the 8, 9, a or b that opens the
        // fourth marks the standard variant.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", one.Guid);
        Assert.NotEqual(one.Guid, two.Guid);
        Assert.Equal("Unnamed", one.Name);
        // A copy keeps the id of its source, unlike a newly made element.
        Assert.Equal(one.Guid, one.Copy<Item>().Guid);
    }

    [Fact]
    public void Waiting_callbacks_run_once_in_order_at_initialization_and_later_ones_run_at_once()
    {
        var item = Make("a", "Sword");
        var calls = new List<string>();
        item.AfterInitialization(() => calls.Add("first"));
        item.AfterInitialization(() => calls.Add("second"));
        Assert.Empty(calls);

        new Items { Elements = [item] }.Initialize();
        item.AfterInitialization(() => calls.Add("late"));
        // A second initialization must not run the callbacks again, or first and second would
        // appear twice in the list.
        item.Initialize();

        Assert.True(item.Initialized);
        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void Two_elements_with_one_id_are_reported_with_both_names()
    {
        var store = new Items { Name = "Weapons", Elements = [Make("same", "Sword"), Make("other", "Bow"), Make("same", "Shield")] };

        store.Initialize();

        var warning = Assert.Single(Lines(LogLevel.Warning));
        Assert.Contains("'Weapons' has two elements with the id same, 'Sword' and 'Shield'", warning);
    }
}
