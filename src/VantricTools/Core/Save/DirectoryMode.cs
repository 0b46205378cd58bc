namespace VantricTools.Core.Save;

/// <summary>How a <see cref="FileConfiguration"/> reads its <c>directory</c>.</summary>
public enum DirectoryMode
{
    /// <summary>A folder inside the application's data folder (empty: the data folder itself).</summary>
    RelativeToPersistentDataPath = 0,
    /// <summary>A fully qualified folder chosen by the code that builds the configuration.</summary>
    FullPath = 1,
}
