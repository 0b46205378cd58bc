using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantric.Engine;
using VantricTools.Core.Save.Internal;

namespace VantricTools.Core.Save;

/// <summary>
/// Writes objects to files and reads them back: JSON text or a small binary envelope. Every write is atomic
/// (a temporary file renamed over the target). What happens when the target already exists is the caller's
/// <see cref="ExistingFileResolveMode"/>.
/// </summary>
public static class SerializationManager
{
    /// <summary>What a save does when its file already exists.</summary>
    public enum ExistingFileResolveMode
    {
        /// <summary>Write over it.</summary>
        Replace = 0,
        /// <summary>Write beside it, under the first free name ending in "_0001", "_0002"...; refused when none of a thousand is free.</summary>
        Increment = 1,
        /// <summary>Keep it and write nothing.</summary>
        Ignore = 2,
    }

    public const int MaxIncrementCandidates = 1000;
    private static readonly byte[] BinaryMagic = "VTSB\u0001"u8.ToArray();

    public static bool SaveToJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode) =>
        Write(dataToSave, filePath, fileResolveMode, static (data, path) => AtomicFile.WriteAllText(path, SaveJson.Serialize(data)));

    /// <summary>Overwrites the object's saved fields from the file; false (with one log line) when there is nothing to read.</summary>
    public static bool OverwriteFromJson(object dataToOverwrite, string filePath)
    {
        if (!TryReadText(filePath, ", file does not exist", out var text)) return false;
        try
        {
            SaveJson.Populate(text, dataToOverwrite);
            return true;
        }
        catch (JsonException exception)
        {
            ReportCorrupt(filePath, exception.Message);
            return false;
        }
    }

    /// <summary>A new object read from the file, or none.</summary>
    public static T? LoadFromJson<T>(string filePath) where T : class
    {
        if (!TryReadText(filePath, "", out var text)) return null;
        try
        {
            return SaveJson.Deserialize<T>(text) ?? throw new JsonException("The text is null.");
        }
        catch (JsonException exception)
        {
            ReportCorrupt(filePath, exception.Message);
            return null;
        }
    }

    /// <summary>The object's JSON in a binary envelope (a five-byte mark, then UTF-8); never a runtime object graph.</summary>
    public static bool SaveToBinary(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode) =>
        Write(dataToSave, filePath, fileResolveMode, static (data, path) =>
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), SaveJson.Options);
            AtomicFile.WriteAllBytes(path, [.. BinaryMagic, .. json]);
        });

    public static T? LoadFromBinary<T>(string filePath) where T : class
    {
        if (!TryReadBytes(filePath, "", out var bytes, missingIsError: true)) return null;
        try
        {
            if (!bytes.AsSpan().StartsWith(BinaryMagic)) throw new JsonException("It does not begin with the binary save mark.");
            return JsonSerializer.Deserialize<T>(bytes.AsSpan(BinaryMagic.Length), SaveJson.Options) ?? throw new JsonException("The content is null.");
        }
        catch (JsonException exception)
        {
            ReportCorrupt(filePath, exception.Message);
            return null;
        }
    }

    private static bool Write(object data, string filePath, ExistingFileResolveMode mode, Action<object, string> write)
    {
        try
        {
            if (!ResolvePathConflict(filePath, out var path, mode))
            {
                SaveFiles.Log?.Error("[Save] Error, can not solve conflict with file path name " + filePath);
                return false;
            }
            // Another running game holds the data folder; this one said so once at start and writes nothing.
            if (!SaveFiles.WritesData) return false;
            if (SaveFiles.IsUntouchable(path))
            {
                SaveFiles.Log?.Repeating(LogLevel.Error, $"[Save] Error, the file at {path} could not be read and is kept as it is: nothing was written");
                return false;
            }
            write(data, path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveFiles.Log?.Repeating(LogLevel.Error, $"[Save] Error, fail to write file at {filePath} ({exception.Message})");
            return false;
        }
    }

    private static bool TryReadText(string filePath, string missingSuffix, out string text)
    {
        text = "";
        if (!TryReadBytes(filePath, missingSuffix, out var bytes)) return false;
        try
        {
            text = SaveFiles.Text(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            ReportCorrupt(filePath, "it holds bytes that are not UTF-8 text");
            return false;
        }
    }

    /// <summary>A missing file is a warning where a save may simply not exist yet; a missing binary save is an error.</summary>
    private static bool TryReadBytes(string filePath, string missingSuffix, out byte[] bytes, bool missingIsError = false)
    {
        switch (SaveFiles.TryReadBytes(filePath, out bytes, out var reason))
        {
            case SaveFiles.Outcome.Read:
                return true;
            case SaveFiles.Outcome.Missing:
                string message = string.Format(CultureInfo.InvariantCulture, "[Save] Error, can not load from path {0}{1}", filePath, missingSuffix);
                if (missingIsError) SaveFiles.Log?.Write(LogLevel.Error, message, "");
                else SaveFiles.Log?.Warning(message);
                return false;
            default:
                if (SaveFiles.MarkUntouchable(filePath))
                    SaveFiles.Log?.Error($"[Save] Error, fail to load file at {filePath} ({reason}); it is left as it is and will not be written over.");
                return false;
        }
    }

    // Errors without a stack trace: the path and the reason are the whole story.
    private static void ReportCorrupt(string filePath, string why) =>
        SaveFiles.Log?.Write(LogLevel.Error, $"[Save] Error, fail to load file at {filePath} ({why}); {SaveFiles.SetAside(filePath)} and the data starts empty.", "");

    private static bool ResolvePathConflict(string filePath, out string newFilePath, ExistingFileResolveMode fileResolveMode)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        return ResolveExistingFile(fileResolveMode, filePath, out newFilePath);
    }

    private static bool ResolveExistingFile(ExistingFileResolveMode mode, string fullPath, out string newFullPath)
    {
        newFullPath = fullPath;
        switch (mode)
        {
            case ExistingFileResolveMode.Replace:
                return true;
            case ExistingFileResolveMode.Increment:
                newFullPath = FirstFreeIncrement(fullPath);
                return !File.Exists(newFullPath);
            default:   // Ignore, and any value outside the enumeration
                return false;
        }
    }

    /// <summary>
    /// The path itself when free, else the next numbered names in turn, at most <see cref="MaxIncrementCandidates"/>
    /// of them. When all are taken the last one is returned, and the caller refuses it: a save never destroys another.
    /// </summary>
    private static string FirstFreeIncrement(string fullPath)
    {
        if (!File.Exists(fullPath)) return fullPath;
        var extension = Path.GetExtension(fullPath);
        var candidate = fullPath;
        int attempts = 0;
        do
        {
            candidate = NextIncrement(candidate, extension);
            attempts++;
        }
        while (File.Exists(candidate) && attempts < MaxIncrementCandidates);
        if (attempts == MaxIncrementCandidates) SaveFiles.Log?.Info("count OUT, more than 1000 file with same user name");
        return candidate;
    }

    /// <summary>
    /// "name_0007.ext" gives "name_0008.ext"; a name without a four-digit number after its last "_" gets "_0001".
    /// Only the file name is read, so an underscore and digits in a folder name never move the file elsewhere.
    /// </summary>
    private static string NextIncrement(string path, string extension)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var name = Path.GetFileName(path);
        int underscore = name.LastIndexOf('_');
        if (underscore >= 0 && name.Length - underscore > 4
            && int.TryParse(name.AsSpan(underscore + 1, 4), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return Path.Combine(folder, name[..(underscore + 1)] + (number + 1).ToString("0000", CultureInfo.InvariantCulture) + extension);
        return Path.Combine(folder, Path.GetFileNameWithoutExtension(path) + "_0001" + extension);
    }
}
