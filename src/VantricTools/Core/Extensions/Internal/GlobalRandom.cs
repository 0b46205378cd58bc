using Vantric.Engine;

namespace VantricTools.Core.Extensions.Internal;

/// <summary>
/// The shared generator of the unseeded picks: an integer range excludes its upper bound, a real range
/// includes both. It is the current world's (<see cref="Seeds.Random"/>), so a replay draws the same picks; a test
/// may put a generator of its own in place for its thread.
/// </summary>
internal static class GlobalRandom
{
    [ThreadStatic] private static Random? t_override;

    public static Random Generator
    {
        get => t_override ?? World.Current?.Seeds.Random ?? Random.Shared;
        set => t_override = value;
    }

    public static void Reset() => t_override = null;

    public static int Range(int _min, int _maxExclusive) => Generator.Next(_min, _maxExclusive);

    /// <summary>A real from <paramref name="_min"/> to <paramref name="_max"/>, both included.</summary>
    public static float Range(float _min, float _max)
    {
        double unit = Generator.Next() / (double)(int.MaxValue - 1);
        return (float)(_min + (_max - (double)_min) * unit);
    }
}
