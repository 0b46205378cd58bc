/*
 * Turns a request for a sound into a call on one AudioObject. Enum values and ids are first
 * resolved to an AudioData; a lookup that finds nothing logs a warning and the request ends there.
 * Play then takes a source from the rotation of the sound's channel, while Pause, Resume and Stop
 * search that same queue for a source holding the sound. Volume, mute and StopAll instead walk
 * m_allAudioObjects, which also contains registered placed sources. The pools must have been built
 * by OnCreate before any of this finds a channel.
 */
using VantricTools.AudioManager.Internal;

namespace VantricTools.AudioManager;

// Playing, pausing, resuming and stopping sounds, addressed by an id enumeration's value, by id or by the asset.
public sealed partial class AudioManager
{
    public void Play<TEnum>(TEnum pAudioEnumValue, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE) where TEnum : struct, Enum
    {
        if (ByValue(pAudioEnumValue, "(Play)") is { } data) Play(data, pVolume, pPitch);
    }

    public void Play(string pID, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE)
    {
        if (ById(pID, "(Play)") is { } data) Play(data, pVolume, pPitch);
    }

    /// <summary>Plays on the least recently used source of the sound's channel, which goes to the back of the rotation.</summary>
    public void Play(AudioData pAudioData, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE)
    {
        var channel = GetChannel(pAudioData.channel);
        if (channel == null)
        {
            World.Log.Warning($"(Play) {pAudioData.ID} AudioData was not found.");
            return;
        }
        // The queue has at least one source, since BuildChannel clamps the count to 1 or more.
        // With sources A, B, C, a play takes A and leaves B, C, A; the fourth play returns to A
        // even if it is still sounding. The turn is used up even when the source declines to
        // restart its clip.
        var audioObject = channel.audioObjects.Dequeue();
        channel.audioObjects.Enqueue(audioObject);
        audioObject.Play(pAudioData, pVolume, pPitch);
        if (pAudioData.IsSpatialized)
            World.Log.Warning($"You are currently playing a spatialized audio ({pAudioData.ID}) without using the method \"PlaySpatialized\" which can result in weird and unwanted audio behaviours.");
    }

    public void PlaySpatialized<TEnum>(TEnum pAudioEnumValue, AudioObject pAudioObject, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE) where TEnum : struct, Enum
    {
        if (ByValue(pAudioEnumValue, "(Play Spatialized)") is { } data) pAudioObject.Play(data, pVolume, pPitch);
    }

    public void PlaySpatialized(string pID, AudioObject pAudioObject, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE)
    {
        if (ById(pID, "(Play Spatialized)") is { } data) pAudioObject.Play(data, pVolume, pPitch);
    }

    /// <summary>
    /// The caller's object plays the sound, so no pool turn is used. Once registered, that object
    /// also follows the manager's volume, mute and StopAll.
    /// </summary>
    public void PlaySpatialized(AudioData pAudioData, AudioObject pAudioObject, float pVolume = OWN_VALUE, float pPitch = OWN_VALUE) =>
        pAudioObject.Play(pAudioData, pVolume, pPitch);

    public void Pause<TEnum>(TEnum pAudioEnumValue) where TEnum : struct, Enum => Pause(ByValue(pAudioEnumValue, "(Pause)"), "(Pause)");
    public void Pause(string pID) => Pause(ById(pID, "(Pause)"), "(Pause)");
    public void Pause(AudioData pAudioData) => Pause(pAudioData, "(Pause)");

    public void Resume<TEnum>(TEnum pAudioEnumValue) where TEnum : struct, Enum => Resume(ByValue(pAudioEnumValue, "(Resume)"), "(Resume)");
    public void Resume(string pID) => Resume(ById(pID, "(Resume)"), "(Resume)");
    public void Resume(AudioData pAudioData) => Resume(pAudioData, "(Resume)");

    public void Stops<TEnum>(TEnum pAudioEnumValue) where TEnum : struct, Enum => Stop(ByValue(pAudioEnumValue, "(Stop)"), "(Stop)");
    public void Stop(string pID) => Stop(ById(pID, "(Stop)"), "(Stop)");
    public void Stop(AudioData pAudioData) => Stop(pAudioData, "(Stop)");

    public void StopAll()
    {
        foreach (var audioObject in m_allAudioObjects) audioObject.Stop();
    }

    /// <summary>Sets the global volume (clamped to 0..1); every playing source takes it at once, the others when they play next.</summary>
    public void ChangeVolume(float pVolume)
    {
        // Stored before the loop because VolumeOf reads it: global 0.5 and channel 0.8 give each
        // playing source of that channel a factor of 0.4.
        globalVolume = Math.Clamp(pVolume, 0f, 1f);
        foreach (var audioObject in m_allAudioObjects) audioObject.ChangeVolume(VolumeOf(audioObject.channel));
    }

    /// <summary>Sets one channel's volume (clamped to 0..1), applied as <see cref="ChangeVolume(float)"/> applies the global one.</summary>
    public void ChangeVolume(Channels pChannel, float pVolume)
    {
        var channel = GetChannel(pChannel);
        if (channel == null) return;
        channel.volume = Math.Clamp(pVolume, 0f, 1f);
        foreach (var audioObject in m_allAudioObjects)
            if (audioObject.channel == pChannel) audioObject.ChangeVolume(VolumeOf(pChannel));
    }

    public void Mute(Channels pChannel, bool pMute)
    {
        // The flag is kept so that AddAudioObject can mute sources that join later; the loop
        // handles those already registered, even when the channel has no pool.
        if (GetChannel(pChannel) is { } channel) channel.muted = pMute;
        foreach (var audioObject in m_allAudioObjects)
            if (audioObject.channel == pChannel) audioObject.Mute(pMute);
    }

    public void MuteAllChannels(bool pMute)
    {
        foreach (var channel in m_channels) channel.muted = pMute;
        foreach (var audioObject in m_allAudioObjects) audioObject.Mute(pMute);
    }

    private AudioData? ByValue<TEnum>(TEnum _value, string _operation) where TEnum : struct, Enum
    {
        // The value's name serves as the id: SFX.Laser looks up "Laser". An unnamed value such as
        // (SFX)7 gives null, which must skip the dictionary, as a null key throws; the warning
        // then shows 7.
        var name = EnumIds<TEnum>.Of(_value);
        var data = name == null ? null : GetAudioData(name);
        if (data == null) World.Log.Warning($"{_operation} {name ?? _value.ToString()} AudioData was not found or is not an audio enum value.");
        return data;
    }

    private AudioData? ById(string _id, string _operation)
    {
        // Ids match by exact case, and the first asset registered under a duplicate id is the one
        // found.
        var data = GetAudioData(_id);
        if (data == null) World.Log.Warning($"{_operation} {_id} AudioData ID was not found.");
        return data;
    }

    private void Pause(AudioData? _data, string _operation) => Playing(_data, _operation)?.Pause();
    private void Resume(AudioData? _data, string _operation) => Playing(_data, _operation)?.Resume();
    private void Stop(AudioData? _data, string _operation) => Playing(_data, _operation)?.Stop();

    /// <summary>The first pooled object of the sound's channel that holds the sound; none (with a warning) when none does.</summary>
    private AudioObject? Playing(AudioData? _data, string _operation)
    {
        // The lookup that returned null has already logged its warning, so a second one is
        // avoided.
        if (_data == null) return null;
        // The search runs from the least recently used source: if a sound went to A and then B, A
        // is returned and B is left alone. The match is on the asset last given to the source, not
        // on whether it is sounding, which lets Resume find a paused one. Placed objects are not
        // in this queue.
        if (GetChannel(_data.channel) is { } channel)
            foreach (var audioObject in channel.audioObjects)
                if (audioObject.currentAudioData == _data) return audioObject;
        World.Log.Warning($"{_operation} {_data.ID} AudioData was not found or was not currently playing.");
        return null;
    }
}
