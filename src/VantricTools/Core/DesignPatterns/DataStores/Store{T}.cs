using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// A designer list of elements, found by identifier or by name, initialized together. Two elements with the
/// same identifier are reported when the store is initialized: they share one record.
/// </summary>
public abstract class Store<T> : Store where T : Element
{
    [SerializeField] protected List<T> elements = new();

    /// <summary>The elements in designer order (the list itself).</summary>
    public List<T> Elements { get => elements; init => elements = value; }

    public T? GetElementByGuid(string _guid)
    {
        foreach (var element in elements)
            if (string.Equals(element.Guid, _guid, StringComparison.Ordinal)) return element;
        return null;
    }

    public T? GetElementByName(string _name)
    {
        foreach (var element in elements)
            if (string.Equals(element.Name, _name, StringComparison.Ordinal)) return element;
        return null;
    }

    public virtual void Initialize()
    {
        ReportSharedIdentifiers();
        foreach (var element in elements) element.Initialize();
    }

    private void ReportSharedIdentifiers()
    {
        var first = new Dictionary<string, T>(elements.Count, StringComparer.Ordinal);
        foreach (var element in elements)
        {
            if (first.TryAdd(element.Guid, element)) continue;
            World.Current?.Log.Warning($"[Store] {GetType().Name} '{((DataAsset)this).Name}' has two elements with the id {element.Guid}, '{first[element.Guid].Name}' and '{element.Name}'; they share one record.");
        }
    }
}
