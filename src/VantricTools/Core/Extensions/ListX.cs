using System.Runtime.InteropServices;
using VantricTools.Core.Extensions.Internal;
using VantricTools.Core.Helpers;

namespace VantricTools.Core.Extensions;

/// <summary>
/// List helpers: ends, in-place shuffles and random picks. The seeded forms draw from the seeded generator,
/// so a seed gives the same order on every device; the unseeded picks use the shared generator.
/// </summary>
public static class ListX
{
    public const string EmptyListMessage = "Can't get a random item from an empty list !";

    public static T FirstItem<T>(this IList<T> _list) =>
        _list.Count > 0 ? _list[0] : throw new ArgumentOutOfRangeException(nameof(_list), "The list is empty: it has no first item.");

    public static T LastItem<T>(this IList<T> _list) =>
        _list.Count > 0 ? _list[^1] : throw new ArgumentOutOfRangeException(nameof(_list), "The list is empty: it has no last item.");

    /// <summary>Shuffles in place with a seed drawn from the shared generator (the current world's seeds).</summary>
    public static void Shuffle<T>(this IList<T> _list) => Shuffle(_list, GlobalRandom.Generator.Next());

    /// <summary>Shuffles in place from the end: for i from the count down to 2, swaps i - 1 with a drawn j below i.</summary>
    public static void Shuffle<T>(this IList<T> _list, int _seed)
    {
        var generator = new SeededGenerator(_seed);
        if (_list is List<T> list) { Shuffle(CollectionsMarshal.AsSpan(list), generator); return; }
        if (_list is T[] array) { Shuffle(array.AsSpan(), generator); return; }
        for (int i = _list.Count; i >= 2; i--)
        {
            int j = generator.NextBelow(i);
            (_list[j], _list[i - 1]) = (_list[i - 1], _list[j]);
        }
    }

    private static void Shuffle<T>(Span<T> _items, SeededGenerator _generator)
    {
        for (int i = _items.Length; i >= 2; i--)
        {
            int j = _generator.NextBelow(i);
            (_items[j], _items[i - 1]) = (_items[i - 1], _items[j]);
        }
    }

    public static int RandomIndex<T>(this IList<T> _list) => GlobalRandom.Range(0, CheckedCount(_list));

    public static T RandomItem<T>(this IList<T> _list) => _list[RandomIndex(_list)];

    /// <summary>The first index a generator seeded with <paramref name="_seed"/> draws below the count.</summary>
    public static int RandomIndex<T>(this IList<T> _list, int _seed) => new SeededGenerator(_seed).NextBelow(CheckedCount(_list));

    public static T RandomItem<T>(this IList<T> _list, int _seed) => _list[RandomIndex(_list, _seed)];

    /// <summary>
    /// Consecutive seeds walk through one shuffled order of the list, and every count seeds start a new order:
    /// item <c>_seed % count</c> of a copy shuffled with seed <c>_seed / count</c>.
    /// </summary>
    public static T ShuffleRandomItem<T>(this IList<T> _list, int _seed)
    {
        int count = CheckedCount(_list);
        if (_seed < 0) throw new ArgumentOutOfRangeException(nameof(_seed), _seed, "The seed of a shuffled walk must not be negative.");
        int round = _seed / count;
        var copy = new List<T>(_list);
        copy.Shuffle(round);
        return copy[_seed - count * round];
    }

    public static void AddIfNotContains<T>(this IList<T> _list, T _item)
    {
        if (!_list.Contains(_item)) _list.Add(_item);
    }

    public static void AddIfNotContains<T>(this IList<T> _list, IList<T> _items)
    {
        for (int i = 0; i < _items.Count; i++) AddIfNotContains(_list, _items[i]);
    }

    public static void RemoveIfContains<T>(this IList<T> _list, T _item) => _list.Remove(_item);

    public static void RemoveIfContains<T>(this IList<T> _list, IList<T> _items)
    {
        for (int i = 0; i < _items.Count; i++) _list.Remove(_items[i]);
    }

    // No parameter name: the message is the whole text a caller sees, without " (Parameter '_list')" after it.
    private static int CheckedCount<T>(IList<T> _list) =>
        _list.Count > 0 ? _list.Count : throw new ArgumentOutOfRangeException(null, EmptyListMessage);
}
