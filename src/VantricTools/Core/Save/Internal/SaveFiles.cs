using System.Text;
using Vantric.Engine;

namespace VantricTools.Core.Save.Internal;

/// <summary>
/// Reading and writing whole save files. A file that opens but is not what it should be is set aside with a
/// ".corrupt" suffix; one that cannot be opened at all is left where it is, and is never written over for the
/// rest of the run, so a save cannot destroy what a load could not read.
/// </summary>
internal static class SaveFiles
{
    /// <summary>Far above any save; a bigger file is not read (a device or a runaway file would fill the memory).</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly HashSet<string> m_untouchable = new(StringComparer.Ordinal);

    public enum Outcome { Read, Missing, Unopenable }

    public static Log? Log => World.Current?.Log;

    /// <summary>False while another running game holds the data folder: then nothing is written, moved or set aside.</summary>
    public static bool WritesData => World.Current?.Application.WritesData ?? true;

    /// <summary>The whole file as bytes, or why there are none (<paramref name="_reason"/> for an unopenable file).</summary>
    public static Outcome TryReadBytes(string _path, out byte[] _bytes, out string _reason)
    {
        _reason = "";
        try
        {
            return DataFile.TryReadBytes(_path, MaxBytes, out _bytes) ? Outcome.Read : Outcome.Missing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _bytes = [];
            _reason = exception.Message;
            return Outcome.Unopenable;
        }
    }

    /// <summary>UTF-8 text (a leading byte-order mark dropped); throws <see cref="DecoderFallbackException"/> on bytes that are no text.</summary>
    public static string Text(byte[] _bytes)
    {
        var span = _bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return StrictUtf8.GetString(span);
    }

    /// <summary>True the first time a path is found unopenable: the caller reports it once.</summary>
    public static bool MarkUntouchable(string _path)
    {
        lock (m_untouchable) return m_untouchable.Add(Path.GetFullPath(_path));
    }

    public static bool IsUntouchable(string _path)
    {
        lock (m_untouchable) return m_untouchable.Contains(Path.GetFullPath(_path));
    }

    /// <summary>Moves a corrupt file aside and says where it went, for the warning.</summary>
    public static string SetAside(string _path)
    {
        if (!WritesData) return "it is left as it is while another copy of the game holds the folder";
        try
        {
            return $"it was moved to {AtomicFile.SetAside(_path)}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            MarkUntouchable(_path);
            return $"it could not be moved aside ({exception.Message}) and is left as it is";
        }
    }
}
