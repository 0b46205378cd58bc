using Vantric.Engine;
using VantricTools.Core.Helpers;

namespace VantricTools.LevelManager;

/// <summary>
/// Index ranges ("loops"), each cycling through groups of levels ("steps"); inside a step the order is a
/// seeded shuffle that keeps the step's first level first. The same seed and index give the same level on
/// every run and every device. Loops are listed in increasing order of their first index.
/// </summary>
public partial class LevelSequenceByLoopAndStep : LevelSequence
{
    [SerializeField] private LevelData? m_defaultlevel;
    [SerializeField] private int m_seed;
    [SerializeField] private List<Loop> m_loops = new();
    [NonSerializedData] private readonly Dictionary<int, LevelData> m_cachedLevels = new();
    [NonSerializedData] private LevelData? m_cachedLevel;

    /// <summary>The level of every index when no loop is defined.</summary>
    public LevelData? DefaultLevel
    {
        get => m_defaultlevel;
        init => m_defaultlevel = value;
    }

    /// <summary>The base seed of the shuffles.</summary>
    public int Seed
    {
        get => m_seed;
        init => m_seed = value;
    }

    public IReadOnlyList<Loop> Loops
    {
        get => m_loops;
        init => m_loops = [.. value];
    }

    /// <summary>The last result of <see cref="GetLevel"/>.</summary>
    public LevelData? CachedLevel => m_cachedLevel;

    /// <summary>A loop without steps or a step without levels yields none.</summary>
    public override LevelData? GetLevel(int _index) => m_cachedLevel = Resolve(_index);

    public override List<SceneLevelData> GetSceneLevelsData()
    {
        var scenes = new List<SceneLevelData>();
        foreach (var loop in m_loops)
            for (int s = 0; s < loop.NumberOfStep; s++)
            {
                var step = loop.GetStep(s);
                for (int l = 0; l < step.LevelCount; l++)
                    if (step.GetLevel(l) is SceneLevelData scene) scenes.Add(scene);
            }
        return scenes;
    }

    /// <summary>
    /// A reproducible permutation of <paramref name="_list"/> that keeps its first element first: one number R is
    /// drawn from a generator seeded with <paramref name="_seed"/>, and each next element is taken at R remainder
    /// the count left. The list itself is not reordered.
    /// </summary>
    public static List<T> ShuffleOrdered<T>(IReadOnlyList<T> _list, int _seed) =>
        _list.Count == 0 ? new List<T>() : OrderByDraw(_list, new SeededGenerator(_seed).Next());

    /// <summary>The order <see cref="ShuffleOrdered"/> gives for the drawn number <paramref name="_draw"/>.</summary>
    internal static List<T> OrderByDraw<T>(IReadOnlyList<T> _list, int _draw)
    {
        var left = new List<T>(_list);
        var result = new List<T>(left.Count);
        if (left.Count == 0) return result;
        result.Add(left[0]);
        left.RemoveAt(0);
        while (left.Count > 0)
        {
            int at = _draw % left.Count;
            result.Add(left[at]);
            left.RemoveAt(at);
        }
        return result;
    }

    private LevelData? Resolve(int _index)
    {
        if (m_cachedLevels.TryGetValue(_index, out var cached)) return cached;
        for (int i = m_loops.Count - 1; i >= 0; i--)
        {
            var loop = m_loops[i];
            if (loop.LevelMin > _index) continue;
            var level = loop.GetLevel(_index, m_seed);
            if (level != null) m_cachedLevels[_index] = level;
            return level;
        }
        return m_loops.Count == 0 ? m_defaultlevel : ResolveBelowFirstLoop(_index);
    }

    /// <summary>
    /// An index below the first loop is raised by whole rounds of the first loop's steps and resolved by that loop.
    /// The answer is cached under the index asked for: the raised index may belong to a later loop (one that starts
    /// within the first loop's first round), and caching there would change what a later question for it answers.
    /// </summary>
    private LevelData? ResolveBelowFirstLoop(int _index)
    {
        var first = m_loops[0];
        int k = first.NumberOfStep;
        if (k <= 0) return null;
        long deficit = (long)first.LevelMin - _index;
        int raised = (int)(_index + (deficit + k - 1) / k * k);
        var level = first.GetLevel(raised, m_seed);
        if (level != null) m_cachedLevels[_index] = level;
        return level;
    }
}
