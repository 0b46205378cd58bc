using Vantric.Engine.Audio.Internal;

namespace Vantric.Engine.Audio;

/// <summary>
/// The game's sounds, synthesised in code so the repository holds no audio files.
/// Each call builds a new clip: build once and keep it.
/// </summary>
public static class ClipSynth
{
    /// <summary>One plain note, at <paramref name="volume"/> peak.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform shape = Waveform.Sine, float volume = 0.5f)
    {
        var track = new SynthTrack(seconds);
        track.Note(0, seconds, frequency, frequency, shape, 1f, decay: 0.5f);
        return track.ToClip(name, volume);
    }

    /// <summary>A short bright pip for buttons and pickups.</summary>
    public static AudioClip Blip(float frequency = 880f, float seconds = 0.09f)
    {
        var track = new SynthTrack(seconds);
        track.Note(0, seconds, frequency, frequency * 1.5f, Waveform.Square, 0.8f, decay: 3f);
        track.Note(0, seconds, frequency * 2f, frequency * 3f, Waveform.Sine, 0.3f, decay: 5f);
        return track.ToClip("Blip");
    }

    /// <summary>A bite: a falling growl with a crunch of noise, twice.</summary>
    public static AudioClip Chomp()
    {
        const float bite = 0.09f;
        var track = new SynthTrack(bite * 2 + 0.02f);
        for (int i = 0; i < 2; i++)
        {
            float start = i * (bite + 0.02f);
            track.Note(start, bite, 320f - i * 60f, 90f, Waveform.Saw, 0.8f, decay: 2.5f);
            track.FilteredNoise(start, bite * 0.6f, 4000f, 800f, 0.6f, 0.1f);
        }
        return track.ToClip("Chomp");
    }

    /// <summary>Air rushing past: noise whose brightness rises and falls.</summary>
    public static AudioClip Whoosh(float seconds = 0.4f)
    {
        var track = new SynthTrack(seconds);
        track.FilteredNoise(0, seconds, 300f, 2500f, 1f, 0.6f);
        return track.ToClip("Whoosh", 0.6f);
    }

    /// <summary>Something breaking: a burst of bright noise over a low thud.</summary>
    public static AudioClip Smash(float seconds = 0.6f)
    {
        var track = new SynthTrack(seconds);
        track.FilteredNoise(0, seconds, 9000f, 600f, 1f, 0.02f);
        track.FilteredNoise(0.05f, seconds * 0.5f, 5000f, 1500f, 0.5f, 0.05f);
        track.Note(0, seconds * 0.5f, 110f, 40f, Waveform.Sine, 1.2f, decay: 3f);
        return track.ToClip("Smash", 0.8f);
    }

    /// <summary>A rising major arpeggio ending on a held octave.</summary>
    public static AudioClip WinJingle()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float step = 0.11f, last = 0.55f;
        var track = new SynthTrack(step * (notes.Length - 1) + last);
        for (int i = 0; i < notes.Length; i++)
        {
            float length = i == notes.Length - 1 ? last : step * 1.6f;
            track.Note(i * step, length, notes[i], notes[i], Waveform.Square, 0.5f, decay: 2f);
            track.Note(i * step, length, notes[i] * 2f, notes[i] * 2f, Waveform.Sine, 0.25f, decay: 3f);
        }
        return track.ToClip("WinJingle");
    }

    /// <summary>
    /// A cheerful loop of <paramref name="bars"/> bars of four beats over C, A minor, F and G.
    /// Its length is a whole number of beats and every note dies before the end, so it loops without a seam.
    /// </summary>
    public static AudioClip MusicLoop(int bars = 4, float beatsPerMinute = 120f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        float[] roots = [130.81f, 110f, 87.31f, 98f];
        int[][] chords = [[0, 4, 7], [0, 3, 7], [0, 4, 7], [0, 4, 7]];
        float beat = 60f / beatsPerMinute;
        var track = new SynthTrack(bars * 4 * beat);
        for (int bar = 0; bar < bars; bar++)
        {
            float root = roots[bar % roots.Length];
            int[] chord = chords[bar % chords.Length];
            float barStart = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                float at = barStart + b * beat;
                track.Note(at, beat * 0.9f, root, root, Waveform.Triangle, 0.6f, decay: 1.5f);
                track.Note(at, beat * 0.25f, 120f, 45f, Waveform.Sine, b % 2 == 0 ? 0.7f : 0.4f, decay: 4f);
                for (int e = 0; e < 2; e++)
                {
                    int degree = chord[(b * 2 + e) % chord.Length];
                    float pitch = root * 4f * MathF.Pow(2f, degree / 12f);
                    track.Note(at + e * beat * 0.5f, beat * 0.45f, pitch, pitch, Waveform.Square, 0.18f, decay: 3f);
                }
            }
        }
        return track.ToClip("MusicLoop", 0.6f);
    }
}
