using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantric.Engine.Platform.Internal;

/// <summary>
/// The few C library calls .NET's file API does not offer: an open that never blocks (a FIFO would block an
/// ordinary open for ever) and an append that the kernel places at the file's end, whoever else appends.
/// </summary>
internal static class Posix
{
    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int ReadOnly => 0;
    private static int ReadWrite => 2;
    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;
    private const int PermissionDenied = 13, NoSuchFile = 2, SeekCurrent = 1;
    private const int LockSharedFlag = 1, LockExclusiveFlag = 2, UnlockFlag = 8;

    /// <summary>A regular file opened for reading without blocking; throws when the path is something else.</summary>
    public static SafeFileHandle OpenToRead(string path) => OpenRegular(path, ReadOnly | NonBlocking | CloseOnExec);

    /// <summary>An existing regular file opened so that every write lands at its end; false when nothing is at the path.</summary>
    public static bool TryOpenToAppend(string path, out SafeFileHandle handle)
    {
        handle = OpenRegular(path, ReadWrite | Append | NonBlocking | CloseOnExec, missingIsNone: true);
        return !handle.IsInvalid;
    }

    /// <summary>Writes the bytes in one call; false when fewer went to disk (a full disk tears the write).</summary>
    public static bool WriteOnce(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        nint written = write(handle, ref MemoryMarshal.GetReference(bytes), bytes.Length);
        if (written < 0) throw Error(Marshal.GetLastPInvokeError());
        return written == bytes.Length;
    }

    /// <summary>
    /// Takes an advisory lock on the open file, waiting for it: shared ones stand together, an exclusive one stands
    /// alone. Only writers that lock see each other's locks.
    /// </summary>
    public static void Lock(SafeFileHandle handle, bool exclusive)
    {
        if (flock(handle, exclusive ? LockExclusiveFlag : LockSharedFlag) != 0) throw Error(Marshal.GetLastPInvokeError());
    }

    public static void Unlock(SafeFileHandle handle) => flock(handle, UnlockFlag);

    public static void Truncate(SafeFileHandle handle, long length)
    {
        if (ftruncate(handle, length) != 0) throw Error(Marshal.GetLastPInvokeError());
    }

    private static SafeFileHandle OpenRegular(string path, int flags, bool missingIsNone = false)
    {
        // The C call would read only up to the NUL and open another file.
        if (path.Contains('\0')) throw new IOException("the name holds a NUL character");
        int descriptor = open(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (missingIsNone && error == NoSuchFile) return new SafeFileHandle(-1, ownsHandle: false);
            throw Error(error);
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

    private static Exception Error(int error)
    {
        var message = new Win32Exception(error).Message;
        return error == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern long lseek(int descriptor, long offset, int whence);

    [DllImport("libc", SetLastError = true)]
    private static extern int ftruncate(SafeFileHandle descriptor, long length);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(SafeFileHandle descriptor, ref byte buffer, nint count);
}
