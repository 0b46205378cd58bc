namespace Vantric.Engine.Replays.Internal;

/// <summary>
/// The bytes of a recording, little-endian. Header: "VREC", the format version (16 bits), the header's length and
/// body and its CRC-32. Then blocks: a checkpoint block 'C' (length, body, CRC-32) holds its frames and ends with
/// the checkpoint taken after its last frame; an end block 'E' (frame count, CRC-32) says the run ended there.
/// A block that is cut short or fails its CRC ends the playable part.
/// </summary>
internal static class RecordingLayout
{
    public static ReadOnlySpan<byte> Magic => "VREC"u8;
    public const byte CheckpointBlock = (byte)'C', EndBlock = (byte)'E';
    public const int MaxHeaderBytes = 64 * 1024 * 1024;
    public const int MaxBlockBytes = 64 * 1024 * 1024;
}
