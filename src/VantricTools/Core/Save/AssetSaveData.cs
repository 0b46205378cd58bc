namespace VantricTools.Core.Save;

/// <summary>
/// A sample save: a score and the time of the last save, in the file its designer configuration names. The
/// configuration travels in the file with the rest, but a load never replaces it: what a file says cannot
/// decide where the next save goes.
/// </summary>
public sealed class AssetSaveData : SaveData<AssetSaveData>
{
    public FileConfiguration saveConfig = new();
    public DateTime lastSaveDate;
    public float score;

    public void SaveInEditor() => Save();
    public void LoadInEditor() => Load();

    public void DeleteFileInEditor()
    {
        saveFileConfig = saveConfig;
        DeleteFile();
    }

    protected override void ResetData() => score = 0f;

    protected override void OnBeforeSave() => saveFileConfig = saveConfig;

    protected override void OnBeforeLoad() => saveFileConfig = saveConfig;

    protected override void OnAfterLoad() => saveConfig = saveFileConfig!;
}
