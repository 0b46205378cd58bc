using Vantric.Engine.Replays.Internal;

namespace Vantric.Engine;

/// <summary>
/// A recording read back and checked: its header, and the blocks that are whole. A file that is not a recording,
/// of another format or game version, or with a damaged header is refused (<see cref="RecordingDamagedException"/>
/// with one line saying why); a file cut short or damaged after the header plays up to its last whole block, and
/// <see cref="Damage"/> says so.
/// </summary>
public sealed class Recording
{
    private readonly byte[] _bytes;
    internal readonly List<(int Start, int Length)> Blocks = new();

    private Recording(byte[] bytes, RecordingHeader header)
    {
        _bytes = bytes;
        Header = header;
    }

    public RecordingHeader Header { get; }
    /// <summary>Frames in the whole blocks, the ones a replay plays.</summary>
    public long Frames { get; private set; }
    /// <summary>Frames the end block says the run had; none when the file has no end.</summary>
    public long? RecordedFrames { get; private set; }
    /// <summary>What is wrong after the header (cut short, damaged), or none when the file is whole.</summary>
    public string? Damage { get; private set; }
    /// <summary>Seconds of the whole frames, by their lengths.</summary>
    public double Seconds { get; private set; }
    /// <summary>The screen of the first frame, the size a window replay opens at; none without frames.</summary>
    public (int Width, int Height)? FirstScreen { get; private set; }

    internal ReadOnlySpan<byte> Block(int index) => _bytes.AsSpan(Blocks[index].Start, Blocks[index].Length);

    public const int MaxFileBytes = 512 * 1024 * 1024;

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>, read as every loader reads (a regular file of bounded size,
    /// opened without blocking); throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> with the reason.
    /// </summary>
    public static byte[] ReadFile(string path) =>
        DataFile.TryReadBytes(path, MaxFileBytes, out var bytes) ? bytes : throw new FileNotFoundException("there is no such file");

    /// <summary>Reads <paramref name="bytes"/>; <paramref name="gameVersion"/> is the version that may play it.</summary>
    public static Recording Read(byte[] bytes, string gameVersion)
    {
        var reader = new ByteReader(bytes);
        var header = ReadHeader(ref reader, gameVersion);
        var recording = new Recording(bytes, header);
        recording.ReadBlocks(ref reader);
        return recording;
    }

    private static RecordingHeader ReadHeader(ref ByteReader reader, string gameVersion)
    {
        if (reader.Remaining < 10 || !reader.Take(4).SequenceEqual(RecordingLayout.Magic))
            throw new RecordingDamagedException("it is not a recording of this game (no recording header)");
        int format = reader.Byte() | reader.Byte() << 8;
        if (format != RecordingHeader.FormatVersion)
            throw new RecordingDamagedException($"it is in recording format {format}; this game reads format {RecordingHeader.FormatVersion}");
        uint length = reader.UInt32();
        if (length > RecordingLayout.MaxHeaderBytes || length + 4 > reader.Remaining)
            throw new RecordingDamagedException("its header is cut short");
        var body = reader.Take((int)length);
        if (reader.UInt32() != Crc32.Of(body)) throw new RecordingDamagedException("its header is damaged");
        var fields = new ByteReader(body);
        string version = fields.Text();
        if (version != gameVersion)
            throw new RecordingDamagedException($"it was recorded by game version {version}; this is version {gameVersion}");
        var header = new RecordingHeader
        {
            GameVersion = version,
            Seed = fields.UInt64(),
            StartUtc = new DateTime((long)fields.UInt64(), DateTimeKind.Utc),
            LocalOffset = TimeSpan.FromTicks(fields.VarInt()),
            CheckpointEvery = fields.Count(1 << 20),
            Settings = ReadSettings(ref fields),
            Files = ReadFiles(ref fields),
        };
        return header;
    }

    private static List<KeyValuePair<string, string>> ReadSettings(ref ByteReader fields)
    {
        int count = fields.Count(1024);
        var settings = new List<KeyValuePair<string, string>>(count);
        for (int i = 0; i < count; i++) settings.Add(new(fields.Text(), fields.Text()));
        return settings;
    }

    private static List<KeyValuePair<string, byte[]>> ReadFiles(ref ByteReader fields)
    {
        int count = fields.Count(1024);
        var files = new List<KeyValuePair<string, byte[]>>(count);
        for (int i = 0; i < count; i++)
        {
            string name = fields.Text();
            files.Add(new(name, fields.Take(fields.Count(fields.Remaining)).ToArray()));
        }
        return files;
    }

    private void ReadBlocks(ref ByteReader reader)
    {
        var codec = new FrameCodec(Header.StartUtc.Ticks);
        var scratch = new InputFrame();
        while (reader.Remaining > 0)
        {
            byte kind = reader.Byte();
            if (kind == RecordingLayout.EndBlock && TryReadEnd(ref reader)) return;
            if (kind != RecordingLayout.CheckpointBlock) { Damage = DamageAt("is damaged"); return; }
            if (reader.Remaining < 4) { Damage = DamageAt("is cut short"); return; }
            uint length = reader.UInt32();
            if (length > RecordingLayout.MaxBlockBytes) { Damage = DamageAt("is damaged"); return; }
            if (length + 4 > reader.Remaining) { Damage = DamageAt("is cut short"); return; }
            int start = reader.Position;
            var body = reader.Take((int)length);
            if (reader.UInt32() != Crc32.Of(body)) { Damage = DamageAt("is damaged"); return; }
            if (!TryDecode(body, codec, scratch)) { Damage = DamageAt("is damaged"); return; }
            Blocks.Add((start, (int)length));
        }
        Damage = DamageAt("is cut short");
    }

    /// <summary>Decodes a block's frames once, so a block that passes its CRC yet cannot be played counts as damaged.</summary>
    private bool TryDecode(ReadOnlySpan<byte> body, FrameCodec codec, InputFrame scratch)
    {
        try
        {
            var frames = new ByteReader(body);
            int count = frames.Count(int.MaxValue);
            double seconds = 0;
            for (int i = 0; i < count; i++)
            {
                scratch.Clear();
                codec.Decode(ref frames, out var host, scratch);
                seconds += host.Delta;
                FirstScreen ??= (host.Width, host.Height);
            }
            Frames += count;
            Seconds += seconds;
            return true;
        }
        catch (RecordingDamagedException)
        {
            return false;
        }
    }

    private bool TryReadEnd(ref ByteReader reader)
    {
        try
        {
            int bodyAt = reader.Position;
            ulong frames = reader.VarUInt();
            var body = Slice(bodyAt, reader.Position - bodyAt);
            if (reader.UInt32() != Crc32.Of(body)) return false;
            RecordedFrames = (long)frames;
            if (RecordedFrames != Frames) Damage = $"the end says {RecordedFrames} frames but {Frames} are whole";
            return true;
        }
        catch (RecordingDamagedException)
        {
            return false;
        }
    }

    private ReadOnlySpan<byte> Slice(int start, int length) => _bytes.AsSpan(start, length);

    private string DamageAt(string what) => $"it {what} after frame {Frames}";
}
