using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Platform.Internal;

/// <summary>
/// Reads a whole text file only when it is a regular file of bounded size. A FIFO would block an ordinary
/// open for ever and a device can stream without end, so on Unix the file is opened without blocking and
/// anything that is not a plain file, or is larger than the limit, is refused with an <see cref="IOException"/>.
/// </summary>
internal static class RegularFile
{
    private const int ReadOnly = 0;

    /// <summary>False when nothing is at the path; throws when something is there that cannot be read.</summary>
    public static bool TryReadText(string path, int maxBytes, out string text)
    {
        text = "";
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (!File.Exists(path)) return false;
        using var handle = Open(path);
        long length = RandomAccess.GetLength(handle);
        if (length > maxBytes) throw new IOException($"it is larger than {maxBytes / (1024 * 1024)} MB");
        var bytes = new byte[length + 1];
        int read = 0, got;
        while (read < bytes.Length && (got = RandomAccess.Read(handle, bytes.AsSpan(read), read)) > 0) read += got;
        // A device reports no size and still gives bytes: a regular file never gives more than its size.
        if (read > length) throw new IOException("it is not a regular file");
        // As File.ReadAllText does, a byte-order mark is not part of the text.
        int start = read >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        text = System.Text.Encoding.UTF8.GetString(bytes, start, read - start);
        return true;
    }

    /// <summary>Throws unless the path is a regular file that this process can open for reading.</summary>
    public static void CheckReadable(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        using var handle = Open(path);
    }

    private static SafeFileHandle Open(string path)
    {
        int nonBlocking = OperatingSystem.IsLinux() ? 0x800 : OperatingSystem.IsMacOS() ? 0x4 : -1;
        if (nonBlocking < 0) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int descriptor = open(path, ReadOnly | nonBlocking);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            var message = new Win32Exception(error).Message;
            throw error == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // Pipes and sockets cannot seek; they are not files.
        if (lseek(descriptor, 0, SeekCurrent) < 0)
        {
            handle.Dispose();
            throw new IOException("it is not a regular file");
        }
        return handle;
    }

    private const int PermissionDenied = 13, SeekCurrent = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern long lseek(int descriptor, long offset, int whence);
}
