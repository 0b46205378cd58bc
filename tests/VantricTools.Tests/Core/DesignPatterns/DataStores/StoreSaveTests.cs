/*
 * Checks the list of id and value records behind a saved store, both through SetData and GetData
 * and through direct edits of the public datas list. Look-ups must follow the list as it stands
 * now, whatever was read before, with the first record of an id winning.
 */
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.DataStores;

public class StoreSaveTests
{
    [Fact]
    public void An_id_without_a_record_reads_the_empty_text()
    {
        var records = new StoreSave();
        // A record that exists but was never given a value reads the same as a missing one.
        records.datas.Add(new StoreSave.Data("unset"));

        Assert.Equal("", records.GetData("missing"));
        Assert.Equal("", records.GetData("unset"));
    }

    [Fact]
    public void After_the_list_is_edited_the_first_record_of_an_id_in_list_order_is_the_one_read()
    {
        var records = new StoreSave();
        records.SetData("a", "later");
        records.SetData("b", "2");
        Assert.Equal("later", records.GetData("a"));

        records.datas.Insert(0, new StoreSave.Data("a") { Value = "first" });   // a maker's edit of the public list
        Assert.Equal("first", records.GetData("a"));
        // Replacing an entry leaves the count unchanged, so a look-up that only watched the count
        // would return stale values here.
        records.datas[0] = new StoreSave.Data("b") { Value = "replaced" };
        Assert.Equal("later", records.GetData("a"));
        Assert.Equal("replaced", records.GetData("b"));
    }

    [Fact]
    public void Setting_a_new_id_appends_one_record_and_setting_it_again_replaces_the_value()
    {
        var records = new StoreSave();

        records.SetData("a", "1");
        records.SetData("b", "2");
        records.SetData("a", "3");

        Assert.Equal([("a", "3"), ("b", "2")], records.datas.Select(d => (d.Guid, d.Value)));
        Assert.Equal("3", records.GetData("a"));
    }

    [Fact]
    public void Records_changed_through_the_list_itself_are_still_found()
    {
        var records = new StoreSave();
        records.SetData("a", "1");
        records.SetData("b", "2");

        // Removing one and inserting another also keeps the count at two, while b stays at its
        // index and a is gone.
        records.datas.RemoveAt(0);
        records.datas.Insert(0, new StoreSave.Data("c") { Value = "9" });

        Assert.Equal(("9", "2", ""), (records.GetData("c"), records.GetData("b"), records.GetData("a")));
        // The record of a was removed, so this appends a new one after c and b, making three.
        records.SetData("a", "4");
        Assert.Equal(3, records.datas.Count);
    }
}
