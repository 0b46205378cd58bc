/*
 * Maps an unbounded index onto a finite level array, and filters scene levels into a caller's
 * list.
 */
namespace VantricTools.LevelManager.Internal;

/// <summary>The list-then-repeated-tail rule shared by the looping sequences.</summary>
internal static class LoopIndex
{
    public static LevelData Resolve(LevelData[] _levels, int _resetIndex, int _index)
    {
        int n = _levels.Length;
        if (_index < 0) throw new ArgumentOutOfRangeException(nameof(_index), _index, "A level index is not negative.");
        if (_index < n) return _levels[_index];
        // The unsigned cast turns negatives into large values, and an empty list fails too, so the
        // divisor below is at least 1.
        if ((uint)_resetIndex >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(_resetIndex), _resetIndex, $"The reset index must lie between 0 and {n - 1}.");
        // With n = 5 and reset index 2, index 9 gives 2 + 4 % 3 = 3.
        return _levels[_resetIndex + (_index - n) % (n - _resetIndex)];
    }

    public static void AddSceneLevels(IEnumerable<LevelData?> _levels, List<SceneLevelData> _into)
    {
        foreach (var level in _levels)
            if (level is SceneLevelData scene) _into.Add(scene);
    }
}
