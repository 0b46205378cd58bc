using Vantric.Engine.Replays.Internal;

namespace Vantric.Engine;

/// <summary>
/// Plays a recording into a world made for it (its data folder holding the recording's files, its seed the
/// recording's: <see cref="WorldOptionsFor"/>): each frame gets the recorded length, wall clock, screen and focus,
/// and its input comes through the input seam as the bot's does. At each checkpoint the world's state is compared
/// with the recorded one; the first difference is kept, naming its frame and object.
/// </summary>
public sealed class ReplayPlayer : IInputSource
{
    private readonly Recording _recording;
    private readonly World _world;
    private readonly FrameClock _clock;
    private readonly FrameCodec _codec;
    private readonly InputFrame _input = new();
    private readonly WorldChecksum _checksum = new();
    private ushort[] _recorded = [];
    private int _block = -1, _offset, _framesLeftInBlock;
    private bool _mismatched;

    public ReplayPlayer(Recording recording, World world)
    {
        _recording = recording;
        _world = world;
        if (world.Seeds.Root != recording.Header.Seed)
            throw new ArgumentException("The world must be made with the recording's seed (ReplayPlayer.WorldOptionsFor).", nameof(world));
        _clock = world.Time.WallClock as FrameClock ?? new FrameClock(recording.Header.StartUtc, recording.Header.LocalOffset);
        _codec = new FrameCodec(recording.Header.StartUtc.Ticks);
        world.Time.WallClock = _clock;
        world.Input.Source = this;
    }

    /// <summary>Options for the world a replay plays in: the recording's seed and start time, data in <paramref name="dataPath"/>.</summary>
    public static WorldOptions WorldOptionsFor(Recording recording, string dataPath, string productName, TextWriter? console) => new()
    {
        DataPath = dataPath,
        ProductName = productName,
        Seed = recording.Header.Seed,
        WallClock = new FrameClock(recording.Header.StartUtc, recording.Header.LocalOffset),
        LogConsole = console,
    };

    /// <summary>Writes the recording's start files into <paramref name="dataPath"/>, which should be empty.</summary>
    public static void WriteStartFiles(Recording recording, string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        foreach (var (name, bytes) in recording.Header.Files)
        {
            if (Path.GetFileName(name) != name || name is "." or "..") throw new RecordingDamagedException($"it names a file '{name}' outside its folder");
            File.WriteAllBytes(Path.Combine(dataPath, name), bytes);
        }
    }

    public Recording Recording => _recording;
    /// <summary>Frames played so far.</summary>
    public long Frame { get; private set; }
    public bool Ended => Frame >= _recording.Frames;
    /// <summary>Seconds of the frames played, by their recorded lengths.</summary>
    public double Seconds { get; private set; }
    public int CheckpointsMatched { get; private set; }
    /// <summary>The first checkpoint that differed: its frame and the object that differs there; none while all matched.</summary>
    public (long Frame, string Object)? FirstDifference { get; private set; }

    /// <summary>Plays one frame; false when the recording has none left.</summary>
    public bool Step(Action? render = null)
    {
        if (Ended) return false;
        if (_framesLeftInBlock == 0) OpenBlock();
        var block = _recording.Block(_block);
        var reader = new ByteReader(block[_offset..]);
        _input.Clear();
        _codec.Decode(ref reader, out var host, _input);
        _offset += reader.Position;
        _framesLeftInBlock--;
        Apply(host);
        _world.Frame(host.Delta, render);
        Frame++;
        Seconds += host.Delta;
        if (_framesLeftInBlock == 0) Verify(block[_offset..]);
        return true;
    }

    /// <summary>The replay's verdict in one line.</summary>
    public string Summary()
    {
        string played = $"{Frame} frames ({Seconds:F1} s)";
        if (FirstDifference is { } difference)
            return $"Replay differs from the recording at frame {difference.Frame}: {difference.Object} is not in the recorded state ({CheckpointsMatched} checkpoints matched before it)";
        string damage = _recording.Damage is { } what ? $"; the recording is incomplete ({what}), so it was played up to its last whole frame" : "";
        return $"Replay matched the recording: {CheckpointsMatched} checkpoints of {played} equal{damage}";
    }

    void IInputSource.Fill(InputFrame frame, float deltaTime) => _input.CopyTo(frame);

    private void OpenBlock()
    {
        _block++;
        var reader = new ByteReader(_recording.Block(_block));
        _framesLeftInBlock = reader.Count(int.MaxValue);
        _offset = reader.Position;
    }

    private void Apply(in HostFrame host)
    {
        _clock.UtcNow = new DateTime(host.WallTicks, DateTimeKind.Utc);
        var screen = _world.Screen;
        (screen.Width, screen.Height, screen.Dpi) = (host.Width, host.Height, host.Dpi);
        var application = _world.Application;
        if (application.IsFocused != host.Focused || application.HasHadFocus != host.HadFocus) application.NotifyFocus(host.Focused);
    }

    private void Verify(ReadOnlySpan<byte> checkpoint)
    {
        var reader = new ByteReader(checkpoint);
        long frame = (long)reader.VarUInt();
        int count = reader.Count(1 << 24), changed = reader.Count(1 << 24);
        if (_recorded.Length < count) Array.Resize(ref _recorded, count * 2);
        for (int i = 0, index = -1; i < changed; i++)
        {
            index += reader.Count(1 << 24) + 1;
            if (index >= count) throw new RecordingDamagedException($"a checkpoint of frame {frame} names object {index} of {count}");
            _recorded[index] = reader.UInt16();
        }
        ulong total = reader.UInt64();
        if (_mismatched) return;
        _checksum.Take(_world);
        if (frame == Frame && _checksum.Total == total && _checksum.Hashes.Count == count) { CheckpointsMatched++; return; }
        _mismatched = true;
        FirstDifference = (Frame, Differing(count));
    }

    private string Differing(int recordedCount)
    {
        var hashes = _checksum.Hashes;
        int common = Math.Min(recordedCount, hashes.Count);
        for (int i = 0; i < common; i++)
            if ((ushort)hashes[i] != _recorded[i]) return _checksum.Describe(i);
        if (hashes.Count == recordedCount) return "an object whose short hash still matches (the world's total differs)";
        return hashes.Count > recordedCount
            ? $"{_checksum.Describe(recordedCount)} (the replay has {hashes.Count - recordedCount} objects more)"
            : $"the object after {(common > 0 ? _checksum.Describe(common - 1) : "none")} (the replay has {recordedCount - hashes.Count} objects fewer)";
    }
}
