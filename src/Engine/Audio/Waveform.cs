namespace Vantric.Engine.Audio;

/// <summary>The oscillator shapes of <see cref="ClipSynth"/>.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
