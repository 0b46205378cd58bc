using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>An element that keeps a record in its store's save file (see <see cref="ElementSaveable{T}"/>).</summary>
public abstract class ElementSaveable : Element
{
    [NonSerializedData] protected StoreSave? storeSave;

    public void SetStoreSave(StoreSave _storeSave) => storeSave = _storeSave;

    /// <summary>Writes the element's record into the store's record set; the file is written by the store.</summary>
    public virtual void Save() { }
}
