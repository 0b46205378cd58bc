/*
 * Damages a good recording in chosen places and checks how reading it responds. Damage that leaves
 * the header unusable makes Recording.Read throw with an exact message. Damage after the header
 * gives a recording that keeps the whole blocks before it, says what is wrong in Damage and can
 * still be replayed. The rows find their targets with Blocks and change single bytes with With.
 */
using System.Buffers.Binary;

namespace Vantric.Engine.Tests.Replays;

public class DamagedRecordingTests
{
    private const string Version = "1.2.3";
    /// <summary>
    /// Recorded once and shared by the cases, so a damage function must answer a new array: ranges
    /// copy, and With clones.
    /// </summary>
    private static readonly byte[] Whole = ReplayFixture.Record();

    /// <summary>
    /// The rows follow the layout of the file: the format at byte 4, the header's length at 6 and
    /// its content from 10, so byte 12 lies inside the content. The version row ignores its input
    /// and records anew.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refused => new()
    {
        { "an empty file", _ => [], "it is not a recording of this game (no recording header)" },
        { "a text file", _ => "hello, this is not a recording"u8.ToArray(), "it is not a recording of this game (no recording header)" },
        { "another format", b => With(b, 4, 2), "it is in recording format 2; this game reads format 1" },
        { "another game version", _ => ReplayFixture.Record(60, "9.9.9"), "it was recorded by game version 9.9.9; this is version 1.2.3" },
        { "a flipped byte in the header", b => With(b, 12, (byte)(b[12] ^ 0x20)), "its header is damaged" },
        { "a header cut short", b => b[..20], "its header is cut short" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_cannot_be_played_is_refused_in_one_line(string what, Func<byte[], byte[]> damage, string message)
    {
        var error = Assert.Throws<RecordingDamagedException>(() => Recording.Read(damage(Whole), Version));
        Assert.True(message == error.Message, $"{what}: {error.Message}");
    }

    /// <summary>
    /// The frames kept are 60 for each whole block before the damage: a cut in the third block
    /// leaves 2 × 60 = 120. Without the end block all 300 frames remain, yet the file still counts
    /// as cut short.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, long, string> PlayedInPart => new()
    {
        // Blocks hold 60 frames each; the fixture's run has five and an end.
        { "cut in the middle of the third block", b => b[..(Blocks(b)[2] + 30)], 120, "it is cut short after frame 120" },
        { "a flipped byte in the second block", b => With(b, Blocks(b)[1] + 40, (byte)(b[Blocks(b)[1] + 40] ^ 1)), 60, "it is damaged after frame 60" },
        { "a block of another kind", b => With(b, Blocks(b)[3], (byte)'X'), 180, "it is damaged after frame 180" },
        { "no end block", b => b[..Blocks(b)[5]], 300, "it is cut short after frame 300" },
    };

    [Theory]
    [MemberData(nameof(PlayedInPart))]
    public void A_file_cut_short_or_damaged_after_its_header_plays_up_to_its_last_whole_block(string what, Func<byte[], byte[]> damage, long frames, string message)
    {
        var recording = Recording.Read(damage(Whole), Version);
        Assert.True(message == recording.Damage, $"{what}: {recording.Damage}");
        Assert.Equal(frames, recording.Frames);
        var player = ReplayFixture.Replay(recording);
        // The part that was kept must replay without a difference; the damage shows only in the
        // summary.
        Assert.Null(player.FirstDifference);
        Assert.Equal(frames, player.Frame);
        Assert.EndsWith($"the recording is incomplete ({message}), so it was played up to its last whole frame", player.Summary());
    }

    [Fact]
    public void A_whole_file_says_nothing_is_wrong()
    {
        var recording = Recording.Read(Whole, Version);
        Assert.Null(recording.Damage);
        Assert.Equal(300, recording.RecordedFrames);
        Assert.Equal(6, Blocks(Whole).Count);
    }

    /// <summary>Where each block starts: after the header, then each checkpoint block's length and CRC; the last is the end block.</summary>
    private static List<int> Blocks(byte[] bytes)
    {
        var starts = new List<int>();
        // The content of the header starts at byte 10, has the length stored at byte 6 and is
        // followed by a CRC of four bytes.
        int at = 10 + (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(6)) + 4;
        while (at < bytes.Length)
        {
            starts.Add(at);
            // Any kind but 'C' ends the walk after its start is noted, so the end block is listed
            // but its bytes are not read as a length.
            if (bytes[at] != (byte)'C') break;
            // Skips the kind byte, the four-byte length, the content and the four-byte CRC.
            at += 1 + 4 + (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 1)) + 4;
        }
        return starts;
    }

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }
}
