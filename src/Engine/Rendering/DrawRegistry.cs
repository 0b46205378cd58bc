namespace Engine;

/// <summary>The live draw sources of a world; the renderer collects them once per rendered frame.</summary>
public sealed class DrawRegistry
{
    private readonly List<IDrawSource> _sources = new();

    public int Count => _sources.Count;
    public void Add(IDrawSource source) => _sources.Add(source);
    public void Remove(IDrawSource source) => _sources.Remove(source);

    public void Collect(DrawList list)
    {
        list.Clear();
        for (int i = 0; i < _sources.Count; i++) _sources[i].Collect(list);
    }
}
