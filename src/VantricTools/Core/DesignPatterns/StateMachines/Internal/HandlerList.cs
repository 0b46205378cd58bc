using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns.Internal;

/// <summary>
/// The handlers of one updater event. Adding is O(1) (a multicast delegate would copy every handler on
/// each subscription, which thousands of machines cannot afford); a handler removed while the list is raised
/// is skipped, and the list is compacted after the pass. Raising allocates nothing.
/// </summary>
internal sealed class HandlerList
{
    private readonly List<Action?> m_handlers = new();
    private readonly object m_lock = new();
    private int m_raising;
    private bool m_holes;

    public int Count => m_handlers.Count;

    public void Add(Action _handler)
    {
        lock (m_lock) m_handlers.Add(_handler);
    }

    /// <summary>Removes the last subscription equal to <paramref name="_handler"/>, as an event does.</summary>
    public void Remove(Action _handler)
    {
        lock (m_lock)
        {
            int i = LastIndexOf(_handler);
            if (i < 0) return;
            if (m_raising > 0) { m_handlers[i] = null; m_holes = true; }
            else m_handlers.RemoveAt(i);
        }
    }

    public void Raise(Log _log)
    {
        m_raising++;
        try
        {
            int count = m_handlers.Count;
            for (int i = 0; i < count; i++)
            {
                var handler = m_handlers[i];
                if (handler == null) continue;
                try { handler(); }
                catch (Exception exception) { _log.Exception(exception, handler.Method.DeclaringType?.Name ?? "state machine"); }
            }
        }
        finally
        {
            if (--m_raising == 0 && m_holes) Compact();
        }
    }

    // A plain loop: a predicate would capture the handler and allocate on every unsubscription.
    private int LastIndexOf(Action _handler)
    {
        for (int i = m_handlers.Count - 1; i >= 0; i--)
            if (m_handlers[i] is { } handler && handler.Equals(_handler)) return i;
        return -1;
    }

    private void Compact()
    {
        lock (m_lock)
        {
            m_handlers.RemoveAll(static h => h == null);
            m_holes = false;
        }
    }
}
