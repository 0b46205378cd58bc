using Vantric.Engine;

namespace VantricTools.LevelManager;

public partial class LevelSequenceByLoopAndStep
{
    /// <summary>A group of levels played in a seeded order that starts with its first level.</summary>
    [Serializable]
    public sealed class Step
    {
        [SerializeField] private List<LevelData> m_levels = new();

        public Step() { }

        public Step(params LevelData[] _levels) => m_levels = [.. _levels];

        public int LevelCount => m_levels.Count;

        public LevelData GetLevel(int index) => m_levels[index];

        /// <summary>
        /// Position <c>_index % count</c> of the order shuffled with seed <c>_seed + _index / count</c>, so each
        /// round through the step has its own order.
        /// </summary>
        public LevelData? GetLevel(int _index, int _seed)
        {
            int count = m_levels.Count;
            if (count == 0) return null;
            int position = _index % count;
            int cycle = _index / count;
            // Indices below zero (a loop that starts below zero) count whole rounds downwards.
            if (position < 0) { position += count; cycle--; }
            return ShuffleOrdered(m_levels, _seed + cycle)[position];
        }
    }
}
