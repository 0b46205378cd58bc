/*
 * Checks the pieces of a save path and returns them, or throws when one breaks its rules. File
 * names and extensions are tested as single path parts. Folders are tested either as relative to
 * the data folder or as full paths, and only the relative test needs a running world, because it
 * resolves against DataFolder.
 */
using Vantric.Engine;

namespace VantricTools.Core.Save.Internal;

/// <summary>
/// Checks on the parts of a save path, so that names coming from designer data or players never lead a
/// file out of its folder.
/// </summary>
internal static class SavePaths
{
    /// <summary>The data folder of the running world.</summary>
    public static string DataFolder => World.Current?.Application.PersistentDataPath
        ?? throw new InvalidOperationException("Save files live in the data folder of a running world, and no world is running.");

    public static string CheckedFileName(string _name, string _what)
    {
        if (string.IsNullOrEmpty(_name)) throw new ArgumentException($"The save {_what} is empty; give a plain file name.", _what);
        // Both slashes are refused on every platform, as are ':' and the null character; "slot.1"
        // passes, "a/b" does not.
        if (_name is "." or ".." || _name.AsSpan().IndexOfAny(Forbidden) >= 0)
            throw new ArgumentException($"The save {_what} '{_name}' is not a plain file name: it may not be '.' or '..' nor hold a path separator.", _what);
        return _name;
    }

    /// <summary>
    /// Empty passes here, unlike a file name.
    /// </summary>
    public static string CheckedExtension(string _extension) =>
        _extension.Length == 0 ? _extension : CheckedFileName(_extension, "file extension");

    /// <summary><paramref name="_directory"/> joined to the data folder, refused when it is rooted or climbs out.</summary>
    public static string InsideDataFolder(string _directory)
    {
        var root = Path.GetFullPath(DataFolder);
        if (string.IsNullOrEmpty(_directory)) return root;
        if (Path.IsPathRooted(_directory))
            throw new ArgumentException($"The save folder '{_directory}' is absolute; in the data-folder mode it names a folder inside the data folder.", nameof(_directory));
        // Any ".." part is refused, even in "a/../b", which would resolve to a folder still
        // inside.
        foreach (var part in _directory.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
            if (part == "..") throw new ArgumentException($"The save folder '{_directory}' climbs out of the data folder with '..'.", nameof(_directory));
        var full = Path.GetFullPath(Path.Combine(root, _directory));
        // The separator ends the prefix so that, with root "/data/app", a sibling "/data/app2"
        // does not count as inside; the second test admits the root itself, as "." gives.
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal) && full != root)
            throw new ArgumentException($"The save folder '{_directory}' lies outside the data folder.", nameof(_directory));
        return full;
    }

    public static string CheckedFullDirectory(string _directory) =>
        Path.IsPathFullyQualified(_directory)
            ? _directory
            : throw new ArgumentException($"The save folder '{_directory}' is not a full path, as the full-path mode needs.", nameof(_directory));

    private static readonly char[] Separators = ['/', '\\'];
    private static readonly char[] Forbidden = ['/', '\\', ':', '\0'];
}
