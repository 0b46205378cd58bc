using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// A store whose elements keep their records in one save file, "<see cref="saveName"/>.save" in the data folder.
/// <see cref="Initialize"/> reads the file (a missing or unreadable one gives an empty set); nothing is written
/// until <see cref="Save"/>.
/// </summary>
public abstract class StoreSaveable<T> : Store<T> where T : ElementSaveable
{
    [SerializeField] protected string saveName = Seeds.NewGuid().ToString();
    [NonSerializedData] protected StoreSave? storeSave;

    public string SaveName { get => saveName; init => saveName = value; }

    /// <summary>The record set; none before <see cref="Initialize"/>.</summary>
    public StoreSave? Records => storeSave;

    public override void Initialize()
    {
        storeSave = StoreSave.Create(saveName);
        if (storeSave.FileExists) storeSave.Load();
        foreach (var element in elements) element.SetStoreSave(storeSave);
        base.Initialize();
    }

    /// <summary>Every element writes its record, then the file is written over; false when it could not be.</summary>
    public virtual bool Save()
    {
        if (storeSave == null) throw new InvalidOperationException($"{GetType().Name} '{((DataAsset)this).Name}' is saved before it was initialized.");
        foreach (var element in elements) element.Save();
        return storeSave.Save();
    }
}
