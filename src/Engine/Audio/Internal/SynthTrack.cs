using Vantric.Engine.Core.Internal;

namespace Vantric.Engine.Audio.Internal;

/// <summary>A float buffer that notes and noise are mixed into, then normalised into a clip.</summary>
internal sealed class SynthTrack
{
    private readonly float[] _buffer;
    private readonly int _rate;
    private uint _noise = 0x9E3779B9u;

    public SynthTrack(float seconds, int rate = AudioClip.DefaultSampleRate)
    {
        _rate = rate;
        _buffer = new float[(int)MathF.Round(seconds * rate)];
    }

    /// <summary>
    /// Adds a note from <paramref name="start"/> lasting <paramref name="seconds"/>, its frequency gliding
    /// exponentially from <paramref name="from"/> to <paramref name="to"/>, shaped by a short attack and an
    /// exponential decay that reaches silence at the note's end (so notes never click).
    /// </summary>
    public void Note(float start, float seconds, float from, float to, Waveform shape, float amplitude, float attack = 0.005f, float decay = 4f)
    {
        int first = (int)(start * _rate), count = (int)(seconds * _rate);
        double phase = 0;
        for (int i = 0; i < count && first + i < _buffer.Length; i++)
        {
            float t = (float)i / count;
            float frequency = from * MathF.Pow(to / from, t);
            phase += frequency / _rate;
            float envelope = MathF.Min(1f, i / (attack * _rate + 1f)) * MathF.Exp(-decay * t) * (1f - t);
            _buffer[first + i] += amplitude * envelope * Oscillate(shape, phase);
        }
    }

    /// <summary>Noise through a one-pole low-pass whose cutoff glides; a bell envelope peaking at <paramref name="peakAt"/> (0..1).</summary>
    public void FilteredNoise(float start, float seconds, float cutoffFrom, float cutoffTo, float amplitude, float peakAt)
    {
        int first = (int)(start * _rate), count = (int)(seconds * _rate);
        float state = 0;
        for (int i = 0; i < count && first + i < _buffer.Length; i++)
        {
            float t = (float)i / count;
            float cutoff = cutoffFrom + (cutoffTo - cutoffFrom) * t;
            float alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / _rate);
            state += alpha * (NextNoise() - state);
            float envelope = t < peakAt ? t / peakAt : (1f - t) / (1f - peakAt);
            _buffer[first + i] += amplitude * envelope * envelope * state;
        }
    }

    /// <summary>The mix scaled so its loudest sample is at <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.7f)
    {
        float max = 0;
        foreach (var sample in _buffer) max = MathF.Max(max, MathF.Abs(sample));
        if (max > 0)
            for (int i = 0; i < _buffer.Length; i++) _buffer[i] *= peak / max;
        return AudioClip.FromFloats(name, _buffer, _rate);
    }

    private float Oscillate(Waveform shape, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return shape switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => (2f * p - 1f) * 0.7f,
            _ => NextNoise(),
        };
    }

    // Xorshift: the same noise on every run, so clips are reproducible.
    private float NextNoise()
    {
        return Xorshift.Next(ref _noise) / (float)uint.MaxValue * 2f - 1f;
    }
}
