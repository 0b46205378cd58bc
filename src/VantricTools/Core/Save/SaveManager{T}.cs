using VantricTools.Core.Save.Internal;

namespace VantricTools.Core.Save;

/// <summary>The save-file operations of one save-data class, over <see cref="SerializationManager"/>'s JSON.</summary>
public static class SaveManager<T> where T : SaveData<T>, new()
{
    public static bool Save(T data, string filePath, SerializationManager.ExistingFileResolveMode fileResolveMode) =>
        SerializationManager.SaveToJson(data, filePath, fileResolveMode);

    public static bool LoadTo(T data, string filePath) => SerializationManager.OverwriteFromJson(data, filePath);

    /// <summary>A new object filled from the file, or none when it could not be read.</summary>
    public static T? Load(string filePath)
    {
        var data = SaveData<T>.Create();
        return LoadTo(data, filePath) ? data : null;
    }

    public static void DeleteSaveFile(string filePath)
    {
        if (!File.Exists(filePath)) return;
        try
        {
            File.Delete(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveFiles.Log?.Error("[Save] Error deleting the file at " + filePath);
        }
    }
}
