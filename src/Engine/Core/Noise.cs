using Vantric.Engine.Core.Internal;

namespace Vantric.Engine;

/// <summary>Smooth gradient noise for procedural motion (shakes, wobble): the same value for the same input, always.</summary>
public static class Noise
{
    // 1 / the largest value of two-dimensional gradient noise with unit gradients (√½), so the result spans [0, 1].
    private const float Scale = 1.41421356f;
    private static readonly byte[] Permutation = Shuffled();

    /// <summary>Two-dimensional Perlin noise in [0, 1], 0.5 at whole-number points, one gentle hill or dip per unit.</summary>
    public static float Perlin(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int ix = (int)fx & 255, iy = (int)fy & 255;
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        float n00 = Gradient(Hash(ix, iy), dx, dy);
        float n10 = Gradient(Hash(ix + 1, iy), dx - 1f, dy);
        float n01 = Gradient(Hash(ix, iy + 1), dx, dy - 1f);
        float n11 = Gradient(Hash(ix + 1, iy + 1), dx - 1f, dy - 1f);
        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        return Math.Clamp(0.5f + 0.5f * n * Scale, 0f, 1f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>One of eight unit directions, dotted with the offset from the lattice point.</summary>
    private static float Gradient(int hash, float x, float y)
    {
        const float D = 0.70710678f;
        return (hash & 7) switch
        {
            0 => x,
            1 => -x,
            2 => y,
            3 => -y,
            4 => (x + y) * D,
            5 => (x - y) * D,
            6 => (-x + y) * D,
            _ => (-x - y) * D,
        };
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte[] Shuffled()
    {
        var table = new byte[256];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        uint state = 0x2545F491u;
        for (int i = 255; i > 0; i--)
        {
            int j = (int)(Xorshift.Next(ref state) % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
