namespace Vantric.Engine.Audio;

/// <summary>
/// The device of a machine without sound and of tests: every call succeeds and nothing is heard.
/// Tests that need to know what was played override <see cref="Play"/>.
/// </summary>
public class SilentAudioDevice : IAudioDevice
{
    private int _generation;

    public bool IsAvailable => false;
    public void Load(AudioClip clip) { }
    public virtual AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop) => new(0, ++_generation);
    public void SetVolume(AudioVoice voice, float volume) { }
    public void SetPitch(AudioVoice voice, float pitch) { }
    public void SetPan(AudioVoice voice, float pan) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void Update() { }
    public void Dispose() { }
}
