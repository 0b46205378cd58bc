using Vantric.Engine;

namespace VantricTools.LevelManager;

public partial class LevelSequenceByLoopAndStep
{
    /// <summary>The indices from <see cref="LevelMin"/> on, served by cycling through the steps.</summary>
    [Serializable]
    public sealed class Loop
    {
        [SerializeField] private int m_levelMin;
        [SerializeField] private List<Step> m_steps = new();

        public Loop() { }

        public Loop(int _levelMin, params Step[] _steps)
        {
            m_levelMin = _levelMin;
            m_steps = [.. _steps];
        }

        public int LevelMin => m_levelMin;
        public int NumberOfStep => m_steps.Count;

        public Step GetStep(int index) => m_steps[index];

        /// <summary>The level of the absolute index <paramref name="_index"/>, from the step it falls on.</summary>
        public LevelData? GetLevel(int _index, int _seed)
        {
            if (m_steps.Count == 0) return null;
            int position = (int)(((long)_index - m_levelMin) % m_steps.Count);
            if (position < 0) position += m_steps.Count;
            return m_steps[position].GetLevel(_index, _seed);
        }
    }
}
