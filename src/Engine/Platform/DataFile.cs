using Vantric.Engine.Platform.Internal;
using Microsoft.Win32.SafeHandles;

namespace Vantric.Engine;

/// <summary>
/// The one way every loader reads a file of the data or resources folder: only a regular file of bounded size.
/// A FIFO would block an ordinary open for ever and a device can stream without end, so on Unix the file is
/// opened without blocking, and anything that is not a plain file, is larger than the limit or cannot be opened
/// is refused with an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>. The caller reports
/// that in one line, leaves the file as it is, uses its defaults and never writes over it in that run.
/// </summary>
public static class DataFile
{
    /// <summary>False when nothing is at the path; throws when something is there that cannot be read.</summary>
    public static bool TryReadBytes(string path, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (!File.Exists(path)) return false;
        using var handle = Open(path);
        long length = RandomAccess.GetLength(handle);
        if (length > maxBytes) throw new IOException($"it is larger than {Size(maxBytes)}");
        var buffer = new byte[length + 1];
        int read = 0, got;
        while (read < buffer.Length && (got = RandomAccess.Read(handle, buffer.AsSpan(read), read)) > 0) read += got;
        // A device reports no size and still gives bytes: a regular file never gives more than its size.
        if (read > length) throw new IOException("it is not a regular file");
        bytes = buffer.AsSpan(0, read).ToArray();
        return true;
    }

    /// <summary>As <see cref="TryReadBytes"/>, decoded as UTF-8; as File.ReadAllText does, a byte-order mark is not part of the text.</summary>
    public static bool TryReadText(string path, long maxBytes, out string text)
    {
        text = "";
        if (!TryReadBytes(path, maxBytes, out var bytes)) return false;
        int start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        text = System.Text.Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
        return true;
    }

    /// <summary>
    /// Throws as the readers do unless the path is a regular file that can be opened; reads nothing, for files that
    /// another reader takes in parts (a journal of many megabytes).
    /// </summary>
    public static void CheckReadable(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        using var handle = Open(path);
    }

    private static string Size(long bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : bytes >= 1024 ? $"{bytes / 1024} KB" : $"{bytes} bytes";

    private static SafeFileHandle Open(string path) =>
        Posix.Available ? Posix.OpenToRead(path) : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
}
