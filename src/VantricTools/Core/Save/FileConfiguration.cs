using VantricTools.Core.Save.Internal;

namespace VantricTools.Core.Save;

/// <summary>
/// Where a save file lives: a folder (inside the data folder, or a full path) and a plain file name with its
/// extension. A name that would lead out of its folder is refused when the path is built.
/// </summary>
[Serializable]
public sealed class FileConfiguration
{
    public DirectoryMode directoryMode = DirectoryMode.RelativeToPersistentDataPath;
    public string directory = "";
    public string fileName = "mySave";
    /// <summary>Without the leading point.</summary>
    public string fileExtension = "save";

    public FileConfiguration() { }

    public FileConfiguration(DirectoryMode _directoryMode, string _directory, string _fileName, string _fileExtension)
    {
        directoryMode = _directoryMode;
        directory = _directory;
        fileName = _fileName;
        fileExtension = _fileExtension;
    }

    /// <summary>A <see cref="DirectoryMode.FullPath"/> configuration split from a full file path.</summary>
    public FileConfiguration(string _fullFilePath)
    {
        directoryMode = DirectoryMode.FullPath;
        directory = Path.GetDirectoryName(_fullFilePath) ?? "";
        fileName = Path.GetFileNameWithoutExtension(_fullFilePath);
        fileExtension = Path.GetExtension(_fullFilePath).TrimStart('.');
    }

    /// <summary>The folder of the file; throws <see cref="ArgumentException"/> when it would lie outside the data folder.</summary>
    public string fileDirectory => directoryMode == DirectoryMode.FullPath
        ? SavePaths.CheckedFullDirectory(directory)
        : SavePaths.InsideDataFolder(directory);

    /// <summary>The file's full path; throws <see cref="ArgumentException"/> when a name is not a plain file name.</summary>
    public string GetFilePath() =>
        Path.Combine(fileDirectory, SavePaths.CheckedFileName(fileName, nameof(fileName)) + "." + SavePaths.CheckedExtension(fileExtension));

    /// <summary><paramref name="fileName"/> itself below iteration 2, else followed by the iteration as "_0000".</summary>
    public static string GetFileIterationName(string fileName, int iteration) =>
        iteration < 2 ? fileName : fileName + iteration.ToString("_0000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A full-path configuration beside <paramref name="fileConfig"/> named for <paramref name="iterationIndex"/>;
    /// with -1, the first iteration whose file does not exist yet.
    /// </summary>
    public static FileConfiguration CreateIterationFrom(FileConfiguration fileConfig, int iterationIndex)
    {
        var folder = fileConfig.fileDirectory;
        FileConfiguration Iteration(int index) =>
            new(DirectoryMode.FullPath, folder, GetFileIterationName(fileConfig.fileName, index), fileConfig.fileExtension);
        if (iterationIndex != -1) return Iteration(iterationIndex);
        for (int index = 0; ; index++)
        {
            var candidate = Iteration(index);
            if (!File.Exists(candidate.GetFilePath())) return candidate;
        }
    }

    public override string ToString() => $"{directoryMode} '{directory}' {fileName}.{fileExtension}";
}
