using Vantric.Engine;

namespace VantricTools.Core.Save;

/// <summary>
/// Base of the objects kept in a save file: their public fields and fields marked for serialization, as
/// JSON, in the file that <see cref="saveFileConfig"/> names. The hooks run around every save and load.
/// </summary>
public abstract class SaveData<T> : DataAsset where T : SaveData<T>, new()
{
    public const string defaultSaveExtension = "save";
    public const string defaultSaveSubFolder = "";

    /// <summary>Where the file lives; not part of the saved data.</summary>
    [NonSerializedData]
    public FileConfiguration? saveFileConfig { get; set; }

    [NonSerializedData] private bool m_setAsideBeforeSave;

    public static T Create() => new();

    public static T Create(FileConfiguration saveFileConfig) => new() { saveFileConfig = saveFileConfig };

    /// <summary>A save named <paramref name="saveName"/> with the extension "save", directly in the data folder.</summary>
    public static T Create(string saveName) =>
        Create(new FileConfiguration(DirectoryMode.RelativeToPersistentDataPath, defaultSaveSubFolder, saveName, defaultSaveExtension));

    /// <summary>Writes the file over any existing one; false (reported in the log) when nothing could be written.</summary>
    public bool Save()
    {
        OnBeforeSave();
        if (m_setAsideBeforeSave && Internal.SaveFiles.WritesData) SetAsideUnreadValues();
        bool saved = SaveManager<T>.Save((T)this, FilePath, SerializationManager.ExistingFileResolveMode.Replace);
        OnAfterSave();
        return saved;
    }

    /// <summary>Fills the object from its file; when that fails, <see cref="ResetData"/> runs and the result is false.</summary>
    public bool Load()
    {
        OnBeforeLoad();
        bool loaded = SaveManager<T>.LoadTo((T)this, FilePath);
        if (!loaded) ResetData();
        OnAfterLoad();
        return loaded;
    }

    /// <summary>
    /// Whether anything is at the file's path: a first launch has nothing there yet, which is no fault to report;
    /// a folder or a device in the file's place is, and loading reports it.
    /// </summary>
    public bool FileExists => Path.Exists(FilePath);

    /// <summary>
    /// A value in the file could not be read and took its default: the file is set aside (renamed ".corrupt",
    /// never deleted) before the next save writes over what it held.
    /// </summary>
    public void SetAsideBeforeNextSave() => m_setAsideBeforeSave = true;

    public void DeleteFile() => SaveManager<T>.DeleteSaveFile(FilePath);

    protected virtual void ResetData() { }
    protected virtual void OnBeforeSave() { }
    protected virtual void OnAfterSave() { }
    protected virtual void OnBeforeLoad() { }
    protected virtual void OnAfterLoad() { }

    private void SetAsideUnreadValues()
    {
        m_setAsideBeforeSave = false;
        var path = FilePath;
        if (File.Exists(path))
            Internal.SaveFiles.Log?.Warning($"[Save] The file at {path} held values that could not be read; {Internal.SaveFiles.SetAside(path)} before it is written again.");
    }

    private string FilePath => (saveFileConfig ?? throw new InvalidOperationException($"{GetType().Name} has no file configuration; create it with a save name or a configuration.")).GetFilePath();
}
