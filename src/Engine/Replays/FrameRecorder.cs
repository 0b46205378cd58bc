using Vantric.Engine.Replays.Internal;

namespace Vantric.Engine;

/// <summary>
/// Records a world's run as it plays: each frame's length, wall clock, screen, focus and input frame, and every
/// <see cref="RecordingHeader.CheckpointEvery"/> frames a checkpoint of the world's state. Blocks are kept in
/// memory (pages of 256 KB, so the run from its start is always at hand) and, when a stream is given, written to
/// it as each closes. A steady frame allocates nothing.
/// </summary>
public sealed class FrameRecorder
{
    private const int PageBytes = 256 * 1024;

    private readonly FrameClock _clock;
    private readonly FrameCodec _codec;
    private readonly ByteWriter _frames = new();
    private readonly ByteWriter _block = new();
    private readonly ByteWriter _header = new(4096);
    private readonly WorldChecksum _checksum = new();
    private readonly List<byte[]> _pages = new();
    private readonly Stream? _file;
    private uint[] _lastHashes = [];
    private int _lastCount;
    private int _pageUsed = PageBytes;
    private HostFrame _host;
    private int _framesInBlock;
    private bool _finished;
    private Action<World>? _atFrameEnd;

    private FrameRecorder(World world, RecordingHeader header, Stream? file)
    {
        Header = header;
        _file = file;
        _clock = new FrameClock(header.StartUtc, header.LocalOffset, world.Time.WallClock);
        _codec = new FrameCodec(header.StartUtc.Ticks);
        WriteHeader(header);
        _file?.Write(_header.Written);
        _file?.Flush();
    }

    /// <summary>
    /// Starts recording <paramref name="world"/> from its next frame. Call it before the game starts, so what the
    /// start-up reads of the wall clock is the recorded start.
    /// </summary>
    public static FrameRecorder Attach(World world, string gameVersion, IReadOnlyList<KeyValuePair<string, string>> settings,
        IReadOnlyList<KeyValuePair<string, byte[]>> files, Stream? file = null)
    {
        var now = world.Time.WallClock.UtcNow;
        var header = new RecordingHeader
        {
            GameVersion = gameVersion,
            Seed = world.Seeds.Root,
            StartUtc = now,
            LocalOffset = world.Time.WallClock.Now - DateTime.SpecifyKind(now, DateTimeKind.Local),
            Settings = settings,
            Files = files,
        };
        var recorder = new FrameRecorder(world, header, file);
        world.Time.WallClock = recorder._clock;
        world.Recorder = recorder;
        return recorder;
    }

    public RecordingHeader Header { get; }
    public long Frames { get; private set; }
    /// <summary>Seconds of the frames recorded, by their lengths.</summary>
    public double Seconds { get; private set; }
    /// <summary>Bytes of the header and the closed blocks.</summary>
    public long Bytes => _header.Length + (long)_pages.Count * PageBytes - (PageBytes - _pageUsed);

    internal void BeginFrame(World world, float delta)
    {
        _clock.Latch();
        _host = HostFrame.Of(world, delta);
    }

    internal void CaptureInput(InputFrame input) => _codec.Encode(_frames, _host, input);

    internal void EndFrame(World world)
    {
        Frames++;
        Seconds += _host.Delta;
        if (++_framesInBlock >= Header.CheckpointEvery) CloseBlock(world);
        if (_atFrameEnd is { } action)
        {
            _atFrameEnd = null;
            action(world);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the current frame is recorded whole, the moment to <see cref="CopyTo"/>
    /// a recording that ends with it.
    /// </summary>
    public void WhenFrameEnds(Action<World> action) => _atFrameEnd += action;

    /// <summary>Closes the open block and writes the end; the stream is closed. Later frames are not recorded.</summary>
    public void Finish(World world)
    {
        if (_finished) return;
        if (_framesInBlock > 0) CloseBlock(world);
        _finished = true;
        if (world.Recorder == this) world.Recorder = null;
        if (_file == null) return;
        EndBlock(_block, Frames);
        _file.Write(_block.Written);
        _file.Dispose();
    }

    /// <summary>
    /// The recording so far, as a whole file: the open block is closed with a checkpoint now, then the end. Call it
    /// between frames (<see cref="WhenFrameEnds"/>), never inside one.
    /// </summary>
    public void CopyTo(World world, Stream destination)
    {
        if (_framesInBlock > 0 && !_finished) CloseBlock(world);
        destination.Write(_header.Written);
        for (int i = 0; i < _pages.Count; i++)
            destination.Write(_pages[i], 0, i == _pages.Count - 1 ? _pageUsed : PageBytes);
        var end = new ByteWriter(16);
        EndBlock(end, Frames);
        destination.Write(end.Written);
    }

    private void WriteHeader(RecordingHeader header)
    {
        _header.Bytes(RecordingLayout.Magic);
        _header.Byte(RecordingHeader.FormatVersion & 0xFF);
        _header.Byte(RecordingHeader.FormatVersion >> 8);
        int lengthAt = _header.Length;
        _header.UInt32(0);
        int bodyAt = _header.Length;
        _header.Text(header.GameVersion);
        _header.UInt64(header.Seed);
        _header.UInt64((ulong)header.StartUtc.Ticks);
        _header.VarInt(header.LocalOffset.Ticks);
        _header.VarUInt((uint)header.CheckpointEvery);
        _header.VarUInt((uint)header.Settings.Count);
        foreach (var (key, value) in header.Settings) { _header.Text(key); _header.Text(value); }
        _header.VarUInt((uint)header.Files.Count);
        foreach (var (name, bytes) in header.Files) { _header.Text(name); _header.VarUInt((uint)bytes.Length); _header.Bytes(bytes); }
        int bodyLength = _header.Length - bodyAt;
        _header.PatchUInt32(lengthAt, (uint)bodyLength);
        _header.UInt32(Crc32.Of(_header.Written.Slice(bodyAt, bodyLength)));
    }

    private void CloseBlock(World world)
    {
        _block.Clear();
        _block.Byte(RecordingLayout.CheckpointBlock);
        int lengthAt = _block.Length;
        _block.UInt32(0);
        int bodyAt = _block.Length;
        _block.VarUInt((uint)_framesInBlock);
        _block.Bytes(_frames.Written);
        WriteCheckpoint(world);
        int bodyLength = _block.Length - bodyAt;
        _block.PatchUInt32(lengthAt, (uint)bodyLength);
        _block.UInt32(Crc32.Of(_block.Written.Slice(bodyAt, bodyLength)));
        Keep(_block.Written);
        _file?.Write(_block.Written);
        _file?.Flush();
        _frames.Clear();
        _framesInBlock = 0;
    }

    /// <summary>
    /// The hashes that changed since the last checkpoint, each after the gap from the one before and cut to its low
    /// 16 bits (enough to point at the object that differs; the 64-bit total says whether anything does).
    /// </summary>
    private void WriteCheckpoint(World world)
    {
        _checksum.Take(world);
        var hashes = _checksum.Hashes;
        int count = hashes.Count, changed = 0;
        for (int i = 0; i < count; i++)
            if (i >= _lastCount || (ushort)hashes[i] != (ushort)_lastHashes[i]) changed++;
        _block.VarUInt((ulong)Frames);
        _block.VarUInt((uint)count);
        _block.VarUInt((uint)changed);
        int previous = -1;
        for (int i = 0; i < count; i++)
        {
            if (i < _lastCount && (ushort)hashes[i] == (ushort)_lastHashes[i]) continue;
            _block.VarUInt((uint)(i - previous - 1));
            _block.UInt16((ushort)hashes[i]);
            previous = i;
        }
        _block.UInt64(_checksum.Total);
        if (_lastHashes.Length < count) _lastHashes = new uint[count * 2];
        for (int i = 0; i < count; i++) _lastHashes[i] = hashes[i];
        _lastCount = count;
    }

    private static void EndBlock(ByteWriter writer, long frames)
    {
        writer.Clear();
        writer.Byte(RecordingLayout.EndBlock);
        int bodyAt = writer.Length;
        writer.VarUInt((ulong)frames);
        writer.UInt32(Crc32.Of(writer.Written[bodyAt..]));
    }

    private void Keep(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            if (_pageUsed == PageBytes)
            {
                _pages.Add(new byte[PageBytes]);
                _pageUsed = 0;
            }
            int take = Math.Min(bytes.Length, PageBytes - _pageUsed);
            bytes[..take].CopyTo(_pages[^1].AsSpan(_pageUsed));
            _pageUsed += take;
            bytes = bytes[take..];
        }
    }
}
