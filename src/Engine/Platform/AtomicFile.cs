namespace Engine;

/// <summary>Whole-file writes that never leave half a file: write a temporary file, then rename it over the target.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, contents);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames an unreadable file aside with a ".corrupt" suffix (never deletes it); returns the new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".corrupt";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.{n}.corrupt";
        File.Move(path, aside);
        return aside;
    }
}
