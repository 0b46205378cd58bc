using System.Numerics;

namespace Vantric.Engine;

/// <summary>
/// A running 32-bit hash of values, the same on every machine and in every process (unlike <see cref="HashCode"/>,
/// which is seeded per process). Floats are hashed by their bits, so the smallest difference shows.
/// </summary>
public struct StateHash
{
    private uint _value;

    public StateHash() => _value = 0x811C9DC5u;

    public readonly uint Value => Finish(_value);

    public void Add(uint word)
    {
        _value = (_value ^ word) * 0x01000193u;
        _value = (_value << 13 | _value >> 19) * 5u + 0xE6546B64u;
    }

    public void Add(int value) => Add(unchecked((uint)value));
    public void Add(long value) { Add(unchecked((uint)value)); Add(unchecked((uint)(value >> 32))); }
    public void Add(bool value) => Add(value ? 1u : 0u);
    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));
    public void Add(double value) => Add(BitConverter.DoubleToInt64Bits(value));
    public void Add(Vector3 value) { Add(value.X); Add(value.Y); Add(value.Z); }
    public void Add(Quaternion value) { Add(value.X); Add(value.Y); Add(value.Z); Add(value.W); }

    private static uint Finish(uint h)
    {
        h ^= h >> 16; h *= 0x85EBCA6Bu;
        h ^= h >> 13; h *= 0xC2B2AE35u;
        return h ^ h >> 16;
    }
}
