using Vantric.Engine.Core.Internal;

namespace Vantric.Engine;

/// <summary>
/// The live draw sources of a world; the renderer collects them once per rendered frame, in the order they
/// came (particles are blended in it). A removal is O(1), so unloading a level of hundreds of renderers does
/// not shift the list once per renderer.
/// </summary>
public sealed class DrawRegistry
{
    private readonly GappedList<IDrawSource> _sources;
    private readonly Dictionary<IDrawSource, int> _slots = new(ReferenceEqualityComparer.Instance);

    public DrawRegistry() => _sources = new GappedList<IDrawSource>((source, slot) => _slots[source] = slot);

    public int Count => _slots.Count;

    public void Add(IDrawSource source)
    {
        if (_slots.ContainsKey(source)) return;
        _slots[source] = _sources.Add(source);
    }

    public void Remove(IDrawSource source)
    {
        if (_slots.Remove(source, out int slot)) _sources.RemoveAt(slot);
    }

    /// <summary>What the sources draw, leaving out components on layers outside <paramref name="cullingMask"/>.</summary>
    public void Collect(DrawList list, int cullingMask = ~0)
    {
        list.Clear();
        _sources.CloseGaps();
        for (int i = 0; i < _sources.SlotCount; i++)
        {
            var source = _sources[i]!;
            if (cullingMask != ~0 && source is Component component && (cullingMask & 1 << component.SceneObject.Layer) == 0) continue;
            source.Collect(list);
        }
    }
}
