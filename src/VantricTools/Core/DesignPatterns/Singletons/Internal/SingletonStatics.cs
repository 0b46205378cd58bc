namespace VantricTools.Core.DesignPatterns.Internal;

/// <summary>
/// Every singleton class keeps its registration in statics, which outlive a world. Each closed singleton
/// class records here how to forget its state, so a fresh world (a test, a restart) can start clean.
/// </summary>
internal static class SingletonStatics
{
    private static readonly List<Action> m_resets = new();

    public static void Track(Action _reset)
    {
        lock (m_resets) m_resets.Add(_reset);
    }

    /// <summary>Clears every registration and the quit freeze of every singleton class used so far.</summary>
    public static void ResetAll()
    {
        lock (m_resets)
            foreach (var reset in m_resets) reset();
    }
}
