using System.Numerics;
using Vantric.Engine.Core.Internal;

namespace Vantric.Engine.Effects.Internal;

/// <summary>A small xorshift generator held by value, so emitting needs no allocation.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        return (Xorshift.Next(ref _state) >> 8) * (1f / 16777216f);
    }

    /// <summary>base × (1 ± variation).</summary>
    public float Vary(float value, float variation) => value * (1f + variation * (2f * Next() - 1f));

    public Vector3 OnSphere()
    {
        float z = 2f * Next() - 1f, a = 2f * MathF.PI * Next(), r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    public Vector3 InSphere() => OnSphere() * MathF.Cbrt(Next());
}
