namespace Vantric.Engine;

/// <summary>
/// Where a world's randomness comes from: one root seed, drawn from the system once per run (or given by a replay),
/// and everything random in the run derived from it in the order it is asked for. A run started from the same
/// root seed, fed the same frames, draws the same numbers.
/// </summary>
public sealed class Seeds
{
    private ulong _state;

    public Seeds(ulong root)
    {
        Root = root;
        _state = root;
        Random = new Random(unchecked((int)Next()));
    }

    /// <summary>A root seed for a run that nobody asked to repeat.</summary>
    public static ulong Fresh() => unchecked((ulong)System.Random.Shared.NextInt64() ^ (ulong)Environment.TickCount64 << 32);

    public ulong Root { get; }

    /// <summary>How many seeds have been drawn since the start: a replay that drew a different number has gone its own way.</summary>
    public long Drawn { get; private set; }

    /// <summary>The generator for picks that need a <see cref="System.Random"/> (toolkit helpers, audio shuffles).</summary>
    public Random Random { get; }

    /// <summary>The next seed (SplitMix64): for a particle emitter, a shake, anything that keeps a small generator of its own.</summary>
    public ulong Next()
    {
        Drawn++;
        ulong z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>A random identifier (version 4 layout) drawn from the seeds, so a replayed run makes the same ones.</summary>
    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Next());
        BitConverter.TryWriteBytes(bytes[8..], Next());
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes);
    }

    /// <summary>An identifier from the current world's seeds, or the system's outside a world.</summary>
    public static Guid NewGuid() => World.Current?.Seeds.NextGuid() ?? Guid.NewGuid();

    /// <summary>A seed that is never 0, for generators that stall on 0.</summary>
    public uint NextNonZero()
    {
        uint seed = (uint)Next();
        return seed == 0 ? 0x9E3779B9u : seed;
    }
}
