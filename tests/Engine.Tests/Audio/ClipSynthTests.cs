/*
 * Checks the synthesised sound clips and their WAV export by looking at the finished samples and
 * bytes. The theory sends each row of Clips through Make to get a clip by name, then tests its
 * length, loudness and quiet ends. The facts cover the rest: a loop length that fits the beat,
 * repeatable output, a plain tone, the header layout and the clipping of floats.
 */
using System.Buffers.Binary;
using System.Text;
using Vantric.Engine.Audio;

namespace Vantric.Engine.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { "Blip", 0.09f, 0.09f },
        { "Chomp", 0.19f, 0.21f },
        { "Whoosh", 0.4f, 0.4f },
        { "Smash", 0.6f, 0.6f },
        { "WinJingle", 0.8f, 0.95f },
        { "MusicLoop", 8f, 8f },
    };

    /// <summary>
    /// A name without an arm of its own gives the music loop, so a misspelt row only fails later,
    /// at the name check in the theory.
    /// </summary>
    private static AudioClip Make(string name) => name switch
    {
        "Blip" => ClipSynth.Blip(),
        "Chomp" => ClipSynth.Chomp(),
        "Whoosh" => ClipSynth.Whoosh(),
        "Smash" => ClipSynth.Smash(),
        "WinJingle" => ClipSynth.WinJingle(),
        _ => ClipSynth.MusicLoop(),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_have_their_length_are_loud_enough_and_start_and_end_quietly(string name, float shortest, float longest)
    {
        var clip = Make(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, shortest - 1e-3f, longest + 1e-3f);
        int peak = 0;
        // The cast to int comes first because Math.Abs on a short throws for -32768, which has no
        // positive counterpart.
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 2, short.MaxValue);
        // A clip that starts or stops far from zero is heard as a click. The limits are 3276 for
        // the first sample and 655 for the last.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, short.MaxValue / 10);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, short.MaxValue / 50);
    }

    [Fact]
    public void The_music_loop_lasts_a_whole_number_of_beats()
    {
        var clip = ClipSynth.MusicLoop(bars: 2, beatsPerMinute: 100);
        // Two bars of four beats, at 60 / 100 = 0.6 s a beat, make 4.8 s or 211680 samples.
        Assert.Equal((int)Math.Round(2 * 4 * 0.6 * 44100), clip.SampleCount);
    }

    [Fact]
    public void Synthesis_is_reproducible()
    {
        Assert.True(ClipSynth.Smash().Samples.SequenceEqual(ClipSynth.Smash().Samples));
    }

    [Fact]
    public void A_tone_has_its_exact_sample_count_and_peak()
    {
        var clip = ClipSynth.Tone("a", 441f, 0.25f, Waveform.Square, volume: 0.5f);
        Assert.Equal(11025, clip.SampleCount);
        int peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        // Half of 32767 is 16383.5, so the range accepts rounding either way.
        Assert.InRange(peak, 16380, 16385);
    }

    [Fact]
    public void Wav_bytes_carry_a_16_bit_mono_pcm_header_and_the_samples()
    {
        var clip = new AudioClip("x", [1, -2, short.MaxValue], 22050);
        var wav = clip.ToWav();
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal([1, -2, short.MaxValue], new[] { 44, 46, 48 }.Select(o => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(o))));
    }

    [Fact]
    public void Samples_from_floats_are_clipped_to_the_16_bit_range()
    {
        var clip = AudioClip.FromFloats("f", [2f, -2f, 0.5f]);
        // Both ends clip to 32767 in size, so -2 gives -32767 and not -32768. The 0.5 scales to
        // 16383.5 and rounds to 16384.
        Assert.Equal([short.MaxValue, -short.MaxValue, 16384], clip.Samples.ToArray());
    }
}
