namespace Vantric.Engine.Audio;

/// <summary>
/// Where sounds are heard. Volumes are 0..1, pitch a speed factor above 0, pan -1 (left) to 1 (right).
/// Calls with a voice that has ended or been replaced do nothing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when nothing is heard; sounds are then only timed by their sources.</summary>
    bool IsAvailable { get; }

    /// <summary>Prepares a clip ahead of its first play, so that play does not stall the frame.</summary>
    void Load(AudioClip clip);

    AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop);
    void SetVolume(AudioVoice voice, float volume);
    void SetPitch(AudioVoice voice, float pitch);
    void SetPan(AudioVoice voice, float pan);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void Stop(AudioVoice voice);

    /// <summary>Once per frame: restarts loops, frees finished voices.</summary>
    void Update();
}
