/*
 * Walks a byte span from front to back, each read going through Take for its bounds check and its
 * move of Position, so calls must come in the order the fields were written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantric.Engine.Replays.Internal;

/// <summary>Reads what <see cref="ByteWriter"/> wrote; running past the end throws <see cref="RecordingDamagedException"/>.</summary>
internal ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;

    public int Position { get; private set; }
    public readonly int Remaining => _bytes.Length - Position;

    public byte Byte() => Take(1)[0];
    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>
    /// The low seven bits come first and a byte under 0x80 ends the number: AC 02 gives 44 + (2
    /// &lt;&lt; 7) = 300.
    /// </summary>
    public ulong VarUInt()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new RecordingDamagedException("a number runs on too long");
    }

    /// <summary>
    /// Undoes the zig-zag: raw 3 gives 1 ^ -1 = -2, and raw 4 gives 2.
    /// </summary>
    public long VarInt()
    {
        ulong raw = VarUInt();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    public int Count(int max)
    {
        ulong value = VarUInt();
        // Compared as ulong before the cast, so a huge value cannot wrap into a small or negative
        // int.
        return value <= (ulong)max ? (int)value : throw new RecordingDamagedException($"a count of {value} is over {max}");
    }

    public string Text() => Encoding.UTF8.GetString(Take(Count(Remaining)));

    public ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining) throw new RecordingDamagedException("it ends in the middle of a record");
        var span = _bytes.Slice(Position, count);
        Position += count;
        return span;
    }
}
