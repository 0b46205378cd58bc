namespace VantricTools.Core.Helpers;

/// <summary>
/// Knuth's subtractive generator in one fixed form, so a seed gives the same numbers on every device and
/// every runtime. Used wherever a reproducible random order is needed.
/// </summary>
public sealed class SeededGenerator
{
    public const int M = int.MaxValue;
    private const int MSeed = 161803398;

    // Positions 1 to 55 take part; 0 is never used.
    private readonly int[] m_state = new int[56];
    private int m_first;
    private int m_second;

    public SeededGenerator(int _seed)
    {
        int t = _seed == int.MinValue ? M : Math.Abs(_seed);
        int mj = MSeed - t;
        m_state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            m_state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += M;
            mj = m_state[ii];
        }
        for (int round = 0; round < 4; round++)
            for (int i = 1; i < 56; i++)
            {
                m_state[i] -= m_state[1 + (i + 30) % 55];
                if (m_state[i] < 0) m_state[i] += M;
            }
        m_first = 0;
        m_second = 21;
    }

    /// <summary>The next number, 0 ≤ v &lt; <see cref="M"/>.</summary>
    public int Next()
    {
        if (++m_first >= 56) m_first = 1;
        if (++m_second >= 56) m_second = 1;
        int v = m_state[m_first] - m_state[m_second];
        if (v == M) v = M - 1;
        if (v < 0) v += M;
        m_state[m_first] = v;
        return v;
    }

    /// <summary>An index below <paramref name="_count"/>: the integer part of (v / M) × count.</summary>
    public int NextBelow(int _count) => (int)(Next() * (1.0 / M) * _count);
}
