namespace Engine;

/// <summary>
/// The live draw sources of a world; the renderer collects them once per rendered frame, in the order they
/// came (particles are blended in it). Removal is O(1): it leaves a hole that the next walk closes, so
/// unloading a level of hundreds of renderers does not shift the list once per renderer.
/// </summary>
public sealed class DrawRegistry
{
    private readonly List<IDrawSource?> _sources = new();
    private readonly Dictionary<IDrawSource, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    public int Count => _slots.Count;

    public void Add(IDrawSource source)
    {
        if (!_slots.TryAdd(source, _sources.Count)) return;
        _sources.Add(source);
        // A host that never renders never walks the list: close the holes before they outnumber the sources.
        if (_holes > _slots.Count) CloseHoles();
    }

    public void Remove(IDrawSource source)
    {
        if (!_slots.Remove(source, out int slot)) return;
        _sources[slot] = null;
        _holes++;
    }

    public void Collect(DrawList list)
    {
        list.Clear();
        if (_holes > 0) CloseHoles();
        for (int i = 0; i < _sources.Count; i++) _sources[i]!.Collect(list);
    }

    /// <summary>Moves the sources down over the holes, keeping their order.</summary>
    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source == null) continue;
            if (kept != i)
            {
                _sources[kept] = source;
                _slots[source] = kept;
            }
            kept++;
        }
        _sources.RemoveRange(kept, _sources.Count - kept);
        _holes = 0;
    }
}
