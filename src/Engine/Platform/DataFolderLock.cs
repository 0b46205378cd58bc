using Vantric.Engine.Platform.Internal;

namespace Vantric.Engine;

/// <summary>
/// Marks a data folder as used by one running game: a lock file held open without sharing (an advisory lock on
/// Unix) for as long as the game runs. The system lets go of it when the process ends, however it ends, so a
/// crash never leaves the folder locked. A folder where no lock file can be made (read-only) is not locked:
/// nothing can be written there anyway, and each writer reports that itself.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";
    private readonly FileStream? _file;

    /// <summary>Another running game holds the folder: this one must not write there.</summary>
    public bool HeldElsewhere { get; }

    public string Path { get; }

    private DataFolderLock(string path, FileStream? file, bool heldElsewhere)
    {
        Path = path;
        _file = file;
        HeldElsewhere = heldElsewhere;
    }

    public static DataFolderLock Take(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Opening a FIFO in its place would wait for a writer for ever: only a regular file is held.
            if (Posix.Available && File.Exists(path)) Posix.OpenToRead(path).Dispose();
            return new DataFolderLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            return new DataFolderLock(path, null, true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null, false);
        }
    }

    public void Dispose() => _file?.Dispose();

    // Windows says ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; Unix, that the lock would block (EWOULDBLOCK).
    private static bool IsSharingViolation(IOException exception) =>
        OperatingSystem.IsWindows()
            ? (exception.HResult & 0xFFFF) is 32 or 33
            : exception.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
}
