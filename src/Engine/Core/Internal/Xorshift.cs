namespace Vantric.Engine.Core.Internal;

/// <summary>The 13/17/5 xorshift step: a tiny, allocation-free generator that repeats the same sequence from a seed.</summary>
internal static class Xorshift
{
    /// <summary>Advances <paramref name="state"/> (never 0) and returns it.</summary>
    public static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
