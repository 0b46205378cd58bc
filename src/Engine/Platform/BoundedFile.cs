using Engine.Platform.Internal;

namespace Engine;

/// <summary>
/// Reads a designer's or player's text file by the rule every loader follows: only a regular file, only up to a
/// size limit, opened without blocking (a FIFO or a device at the path is refused, never waited on).
/// </summary>
public static class BoundedFile
{
    /// <summary>False when nothing is at the path; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when something is there that cannot be read.</summary>
    public static bool TryReadText(string path, int maxBytes, out string text) => RegularFile.TryReadText(path, maxBytes, out text);
}
