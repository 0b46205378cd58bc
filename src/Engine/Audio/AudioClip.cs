using Vantric.Engine.Audio.Internal;

namespace Vantric.Engine.Audio;

/// <summary>A sound held in memory: 16-bit mono samples. Clips are shared, never changed after creation.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    private readonly short[] _samples;

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount => _samples.Length;
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;
    public ReadOnlySpan<short> Samples => _samples;

    public AudioClip(string name, ReadOnlySpan<short> samples, int sampleRate = DefaultSampleRate)
        : this(name, samples.ToArray(), sampleRate) { }

    private AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip from samples in [-1, 1]; values outside are clipped.</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, sampleRate);
    }

    /// <summary>The clip as the bytes of a PCM WAV file.</summary>
    public byte[] ToWav() => WavEncoder.Encode(_samples, SampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
