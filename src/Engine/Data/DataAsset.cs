namespace Vantric.Engine;

/// <summary>
/// A designer-edited record that lives outside scenes (settings, level descriptors). Assets are never changed
/// at run time; code that needs to change one works on <see cref="Copy"/>.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    /// <summary>Called when the asset is loaded or copied, like an asset becoming enabled.</summary>
    protected virtual void OnEnable() { }
    internal void CallEnable() => OnEnable();

    /// <summary>An independent copy of the same class with the same field values.</summary>
    public DataAsset Copy()
    {
        var copy = (DataAsset)MemberwiseClone();
        ObjectCloner.DeepCopyContainers(copy);
        copy.CallEnable();
        return copy;
    }

    public T Copy<T>() where T : DataAsset => (T)Copy();

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
