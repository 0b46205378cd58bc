/*
 * Checks the list helpers: shuffles, random picks, the first and last item, and adding or removing
 * by presence. Expected random results are not stored but computed with the runtime's seeded
 * Random, either directly or through ReferenceShuffle. The helpers must therefore draw the same
 * numbers in the same order, or the comparisons fail. The tests need no engine world and share no
 * state.
 */
using System.Collections.ObjectModel;
using VantricTools.Core.Extensions;

namespace VantricTools.Tests.Core.Extensions;

public class ListXTests
{
    /// <summary>
    /// The shuffle from the end, drawing from the runtime's legacy seeded generator, which runs the same
    /// subtractive generator: an independent reference for the expected order.
    /// </summary>
    private static List<int> ReferenceShuffle(int count, int seed)
    {
        var items = Enumerable.Range(0, count).ToList();
        var random = new Random(seed);
        // The first i items are still open. One of them is drawn and swapped into slot i - 1,
        // which is then final. For three items this draws from 3 and then from 2; the last item
        // needs no draw, so the number of draws is part of the expected order.
        for (int i = count; i >= 2; i--)
        {
            int j = random.Next(i);
            (items[j], items[i - 1]) = (items[i - 1], items[j]);
        }
        return items;
    }

    /// <summary>
    /// Covers zero, a negative seed and the largest seed, and with two items the shortest list a
    /// shuffle can change.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(10, 42)]
    [InlineData(1000, -7)]
    [InlineData(2, int.MaxValue)]
    public void A_seeded_shuffle_gives_the_order_of_the_seeded_generator_for_every_kind_of_list(int count, int seed)
    {
        var expected = ReferenceShuffle(count, seed);
        var list = Enumerable.Range(0, count).ToList();
        var array = Enumerable.Range(0, count).ToArray();
        // Neither a List nor an array, so it covers other list types.
        var collection = new Collection<int>(Enumerable.Range(0, count).ToList());

        list.Shuffle(seed);
        array.Shuffle(seed);
        collection.Shuffle(seed);

        Assert.Equal(expected, list);
        Assert.Equal(expected, array);
        Assert.Equal(expected, collection);
    }

    [Fact]
    public void Shuffles_of_no_item_and_one_item_change_nothing()
    {
        var none = new List<int>();
        var one = new List<int> { 5 };
        // Below two items there is nothing to swap.
        none.Shuffle(3);
        one.Shuffle(3);
        Assert.Empty(none);
        Assert.Equal([5], one);
    }

    [Fact]
    public void A_seeded_pick_is_the_first_index_the_seeded_generator_draws()
    {
        var items = Enumerable.Range(0, 37).ToList();
        foreach (int seed in new[] { 0, 1, 99, -5 })
        {
            // Each check builds its own Random, because a second draw from the same one would give
            // the next number instead of the first.
            Assert.Equal(new Random(seed).Next(37), items.RandomIndex(seed));
            Assert.Equal(items[new Random(seed).Next(37)], items.RandomItem(seed));
        }
    }

    [Fact]
    public void Consecutive_seeds_walk_through_one_shuffled_order_and_every_count_seeds_start_the_next()
    {
        var items = new[] { "a", "b", "c", "d", "e" };

        var firstRound = Enumerable.Range(0, 5).Select(seed => items.ShuffleRandomItem(seed)).ToList();
        // Dividing the seed by the count gives the round, and the remainder gives the place in it.
        // Seed 7 with five items is place 2 of the order shuffled with seed 1.
        var secondRound = Enumerable.Range(5, 5).Select(seed => items.ShuffleRandomItem(seed)).ToList();

        // The reference shuffles indexes, which are then mapped to the items.
        Assert.Equal(ReferenceShuffle(5, 0).Select(i => items[i]), firstRound);
        Assert.Equal(ReferenceShuffle(5, 1).Select(i => items[i]), secondRound);
        // The walk must leave the caller's own list in its order.
        Assert.Equal(["a", "b", "c", "d", "e"], items);
    }

    [Fact]
    public void A_negative_seed_for_a_shuffled_walk_is_a_caller_error()
    {
        // A negative seed has no place in the walk: in C#, -1 % 2 is -1, which is not an index.
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1, 2 }.ShuffleRandomItem(-1));
    }

    /// <summary>
    /// Pairs a readable name with each call, since an Action says little about itself in the test
    /// output.
    /// </summary>
    public static TheoryData<string, Action> EmptyPicks => new()
    {
        { "random index", () => new List<int>().RandomIndex() },
        { "random item", () => new List<int>().RandomItem() },
        { "seeded index", () => new List<int>().RandomIndex(3) },
        { "seeded item", () => new List<int>().RandomItem(3) },
        { "shuffled walk", () => new List<int>().ShuffleRandomItem(0) },
    };

    [Theory]
    [MemberData(nameof(EmptyPicks))]
    public void A_random_pick_from_an_empty_list_fails_with_its_message(string pick, Action call)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(call);
        // Compares the whole text. The exception type appends a parameter name to Message when it
        // is given one, so the helpers must pass the message alone.
        Assert.Equal(ListX.EmptyListMessage, error.Message);
        // Uses the parameter, which otherwise serves only to name the case.
        Assert.NotNull(pick);
    }

    [Fact]
    public void The_ends_of_an_empty_list_are_a_caller_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().FirstItem());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().LastItem());
        Assert.Equal((1, 3), (new[] { 1, 2, 3 }.FirstItem(), new[] { 1, 2, 3 }.LastItem()));
    }

    [Fact]
    public void Adding_and_removing_if_present_keep_one_of_each_and_remove_the_first_equal()
    {
        var list = new List<int> { 1, 2, 2 };

        // 2 is present, so nothing changes. The next call adds 3 once, skips 1 and adds 4, giving
        // 1, 2, 2, 3, 4. Removing 2 takes one of the pair, 9 is ignored and 4 goes, which leaves
        // 1, 2, 3.
        list.AddIfNotContains(2);
        list.AddIfNotContains([3, 3, 1, 4]);
        list.RemoveIfContains(2);
        list.RemoveIfContains([9, 4]);

        Assert.Equal([1, 2, 3], list);
    }
}
