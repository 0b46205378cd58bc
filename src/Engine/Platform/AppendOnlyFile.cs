using Vantric.Engine.Platform.Internal;
using Microsoft.Win32.SafeHandles;

namespace Vantric.Engine;

/// <summary>
/// A log-like file that only grows by whole lines. Each <see cref="AppendLine"/> is one write that the kernel
/// places at the file's end as it is at that moment, so lines from another writer of the same file (another
/// process) interleave but never overlap or tear each other. A line cut short (a full disk) is cut off the
/// file's end the next time it is opened, so a torn line never ends up in the middle of the file. Each write holds
/// a shared lock on the file and the cut an exclusive one, so a cut never takes away a line another writer is
/// placing at that moment.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    /// <summary>How far back from the end a torn tail is looked for; a longer one is no line of ours and is only closed.</summary>
    private const int LongestLine = 64 * 1024;
    private readonly SafeFileHandle? _handle;
    private readonly FileStream? _fallback;

    public string Path { get; }

    /// <summary>Opens (creating it when absent) a regular file; throws without blocking when the path is something else.</summary>
    public AppendOnlyFile(string path)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!Posix.Available)
        {
            _fallback = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return;
        }
        if (!Posix.TryOpenToAppend(path, out var handle))
        {
            // Creating a new file never opens a FIFO that appeared meanwhile: it fails instead.
            try { File.Open(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose(); }
            catch (IOException) when (File.Exists(path)) { }
            if (!Posix.TryOpenToAppend(path, out handle)) throw new IOException("the file vanished as it was created");
        }
        _handle = handle;
        CutTornTail();
    }

    /// <summary>Writes <paramref name="line"/> (which ends with a line feed) in one write; throws when it could not all be written.</summary>
    public void AppendLine(ReadOnlySpan<byte> line)
    {
        if (_fallback != null)
        {
            _fallback.Seek(0, SeekOrigin.End);
            _fallback.Write(line);
            return;
        }
        bool whole;
        Posix.Lock(_handle!, exclusive: false);
        try { whole = Posix.WriteOnce(_handle!, line); }
        finally { Posix.Unlock(_handle!); }
        if (!whole) throw new IOException("the line could be written only in part (is the disk full?)");
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _fallback?.Dispose();
    }

    /// <summary>Removes what follows the last line feed (a line a crash or a full disk cut short), so the next line starts clean.</summary>
    private void CutTornTail()
    {
        Posix.Lock(_handle!, exclusive: true);
        try { CutTornTailLocked(); }
        finally { Posix.Unlock(_handle!); }
    }

    private void CutTornTailLocked()
    {
        // Through the append handle itself: a second descriptor would meet .NET's own sharing locks.
        var handle = _handle!;
        long length = RandomAccess.GetLength(handle);
        if (length == 0) return;
        int window = (int)Math.Min(length, LongestLine);
        var tail = new byte[window];
        int read = RandomAccess.Read(handle, tail, length - window);
        if (read < window || tail[^1] == '\n') return;
        int lastFeed = Array.LastIndexOf(tail, (byte)'\n');
        if (lastFeed >= 0) Posix.Truncate(handle, length - window + lastFeed + 1);
        else if (length <= LongestLine) Posix.Truncate(handle, 0);
        else Posix.WriteOnce(handle, "\n"u8);
    }
}
