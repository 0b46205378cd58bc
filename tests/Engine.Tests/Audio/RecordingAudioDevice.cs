/*
 * Stands in for a sound card in tests: it plays nothing, logs play, pause, resume and stop as text
 * in Calls, and keeps the settings of each voice in Voices. Volume, pitch and pan changes
 * overwrite the voice's entry and are not logged.
 */
using Vantric.Engine.Audio;

namespace Vantric.Engine.Tests.Audio;

/// <summary>A device that remembers what it was told, with the latest settings of each voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<string> Calls = new();
    public readonly Dictionary<AudioVoice, (string Clip, float Volume, float Pitch, float Pan)> Voices = new();
    /// <summary>
    /// Grows by one with each Play, so no two voices share a key and the newest one can be rebuilt
    /// from it.
    /// </summary>
    private int _generation;

    public bool IsAvailable => true;
    public void Load(AudioClip clip) { }

    public AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
    {
        var voice = new AudioVoice(0, ++_generation);
        Voices[voice] = (clip.Name, volume, pitch, pan);
        Calls.Add($"play {clip.Name}{(loop ? " loop" : "")}");
        return voice;
    }

    /// <summary>
    /// Reading the old entry throws for a voice that Play did not hand out, so a wrong handle fails
    /// the test.
    /// </summary>
    public void SetVolume(AudioVoice voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };
    public void SetPitch(AudioVoice voice, float pitch) => Voices[voice] = Voices[voice] with { Pitch = pitch };
    public void SetPan(AudioVoice voice, float pan) => Voices[voice] = Voices[voice] with { Pan = pan };
    public void Pause(AudioVoice voice) => Calls.Add("pause");
    public void Resume(AudioVoice voice) => Calls.Add("resume");
    /// <summary>
    /// The entry stays in Voices, so a test can still read the settings of a stopped voice.
    /// </summary>
    public void Stop(AudioVoice voice) => Calls.Add("stop");
    public void Update() { }
    public void Dispose() { }

    /// <summary>
    /// Throws before the first Play, as no voice has generation 0.
    /// </summary>
    public (string Clip, float Volume, float Pitch, float Pan) Last => Voices[new AudioVoice(0, _generation)];
}
