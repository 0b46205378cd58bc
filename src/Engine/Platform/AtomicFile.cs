namespace Vantric.Engine;

/// <summary>Whole-file writes that never leave half a file: write a temporary file, then rename it over the target.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) =>
        Write(path, contents, static (temporary, text) => File.WriteAllText(temporary, text));

    public static void WriteAllBytes(string path, byte[] bytes) =>
        Write(path, bytes, static (temporary, data) => File.WriteAllBytes(temporary, data));

    /// <summary>Renames an unreadable file aside with a ".corrupt" suffix (never deletes it); returns the new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".corrupt";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.{n}.corrupt";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// The temporary name is unique to this write, so two writers of one file (two threads, or another process)
    /// never write into each other's temporary file; one that could not be finished (a full disk) is removed.
    /// </summary>
    private static void Write<T>(string path, T contents, Action<string, T> write)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            write(temporary, contents);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left behind: the next write uses a name of its own, so it is in nobody's way.
        }
    }
}
