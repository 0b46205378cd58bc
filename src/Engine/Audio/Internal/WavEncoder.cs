/*
 * Builds a whole WAV file in memory: one array is sized up front, header fields go in at fixed
 * offsets, and the samples follow in little-endian order. Empty input yields just the header.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantric.Engine.Audio.Internal;

/// <summary>Writes 16-bit mono PCM as a canonical 44-byte-header WAV file.</summary>
internal static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        int dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out the tag and this field, 8 bytes: 100 samples give 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        // Two adjacent four-byte tags in one write; the trailing space belongs to the second.
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);           // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, so it must change with channel count or sample width.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short)); // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);           // bits per sample
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }
}
