/*
 * Plays half-second tones through AudioSource in a headless world and checks the playhead, the
 * calls a device receives, and the volume, pitch and pan it is given. NewSource either installs
 * the recording device, whose Calls and Last the tests read, or leaves the host's silent one in
 * place. Play passes its settings on at once; later changes to a playing source reach the device
 * when the world steps. Two tests measure allocations and use the silent device, so that recording
 * does not add to the count.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Audio;

namespace Vantric.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Shared by the tests; the step times below are chosen around its length of 0.5 s.
    /// </summary>
    private static readonly AudioClip HalfSecond = ClipSynth.Tone("tone", 440f, 0.5f);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the world and the list of
    /// recorded calls start fresh.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioDevice _device = new();

    private AudioSource NewSource(bool recording = true)
    {
        // The device belongs to the world and not to the source, so it is replaced for the other
        // sources too.
        if (recording) _host.World.Audio.Device = _device;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = HalfSecond;
        return source;
    }

    [Fact]
    public void Every_made_source_starting_at_once_for_the_first_time_allocates_nothing()
    {
        var sources = new List<AudioSource>();
        for (int i = 0; i < 20; i++) sources.Add(NewSource(recording: false));
        _host.Step();
        // One play and stop pays the one-time costs beforehand. The other nineteen sources still
        // start for the first time inside the measurement.
        sources[0].Play();
        sources[0].Stop();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Looping over a List uses a struct enumerator, so the loop itself adds no bytes.
        foreach (var source in sources) source.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(sources.Count, _host.World.Audio.ActiveSourceCount);
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_the_silent_device()
    {
        var source = NewSource(recording: false);
        Assert.IsType<SilentAudioDevice>(_host.World.Audio.Device);
        source.Play();
        Assert.True(source.IsPlaying);
        // 0.45 s is just short of the clip's end and the next 0.1 s passes it.
        _host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        _host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _host.World.Audio.ActiveSourceCount);
    }

    [Fact]
    public void Pausing_holds_the_playhead_and_unpausing_continues_from_it()
    {
        var source = NewSource();
        source.Play();
        _host.StepSeconds(0.3f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Time spent paused must not count: 0.3 s before and 0.15 s after make 0.45 s, still
        // inside the clip, and the last 0.1 s ends it.
        _host.StepSeconds(2f);
        Assert.True(source.IsPaused);
        source.UnPause();
        _host.StepSeconds(0.15f);
        Assert.True(source.IsPlaying);
        _host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        // The closing stop comes from the clip running out, as nothing here calls Stop.
        Assert.Equal(["play tone", "pause", "resume", "stop"], _device.Calls);
    }

    [Fact]
    public void Stop_and_disabling_end_the_sound_and_play_restarts_it()
    {
        var source = NewSource();
        source.Play();
        _host.StepSeconds(0.2f);
        source.Play();
        Assert.Equal(0, source.PlaybackTime);
        source.Stop();
        Assert.False(source.IsPlaying);
        // Stop leaves nothing to resume, so UnPause has no effect and adds no call to the list.
        source.UnPause();
        Assert.False(source.IsPlaying);
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a playing source stops the old sound first, which gives the first stop; the
        // others come from Stop and from deactivating the object.
        Assert.Equal(["play tone", "stop", "play tone", "stop", "play tone", "stop"], _device.Calls);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_playhead()
    {
        var source = NewSource();
        source.loop = true;
        source.Play();
        _host.StepSeconds(1.2f);
        Assert.True(source.IsPlaying);
        // 1.2 s is two full plays of 0.5 s and 0.2 s into the third.
        Assert.InRange(source.PlaybackTime, 0.15f, 0.25f);
        // One call covers all the rounds: the device is told to loop and is not started again at
        // each wrap.
        Assert.Equal(["play tone loop"], _device.Calls);
    }

    [Fact]
    public void Pitch_changes_the_playing_time()
    {
        var source = NewSource();
        source.pitch = 2f;
        source.Play();
        // At double pitch the clip lasts 0.25 s, so 0.3 s is past its end.
        _host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(2f, _device.Last.Pitch);
    }

    [Fact]
    public void A_source_at_pitch_zero_plays_at_the_device_slowest_and_still_ends()
    {
        var source = NewSource();
        source.pitch = 0f;
        source.Play();
        // Pitch is held at 0.01 or above, so the clip takes 0.5 / 0.01 = 50 s: still playing at 49
        // s, over at 51 s.
        _host.StepSeconds(49f);                 // half a second at a hundredth of the speed
        Assert.True(source.IsPlaying);
        _host.StepSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.01f, _device.Last.Pitch);
    }

    [Theory]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.4f, false, 0.2f)]
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(3f, 1f, false, 1f)]
    public void The_device_hears_volume_times_master_volume_unless_muted(float volume, float master, bool mute, float heard)
    {
        var source = NewSource();
        _host.World.Audio.MasterVolume = master;
        source.volume = volume;
        source.mute = mute;
        source.Play();
        // The product is capped at 1, as the row with volume 3 shows, and mute overrides it with
        // 0.
        Assert.Equal(heard, _device.Last.Volume, 4);
    }

    [Fact]
    public void Changes_while_playing_reach_the_device_by_the_end_of_the_frame()
    {
        var source = NewSource();
        source.Play();
        source.volume = 0.25f;
        source.pitch = 1.5f;
        _host.Step();
        Assert.Equal((0.25f, 1.5f), (_device.Last.Volume, _device.Last.Pitch));
        source.mute = true;
        _host.World.Audio.MasterVolume = 0.5f;
        _host.Step();
        Assert.Equal(0f, _device.Last.Volume);
        source.mute = false;
        _host.Step();
        // Muting did not overwrite the volume: 0.25 × the master's 0.5 gives 0.125 again.
        Assert.Equal(0.125f, _device.Last.Volume, 4);
    }

    [Fact]
    public void A_spatial_source_pans_towards_its_side_and_fades_with_distance()
    {
        var listener = new SceneObject("ears").Transform;
        _host.World.Audio.Listener = listener;
        var source = NewSource();
        source.spatialBlend = 1f;
        source.minDistance = 1f;
        source.maxDistance = 11f;
        source.Transform.Position = new Vector3(6f, 0, 0);
        source.Play();
        // 6 units away is halfway between the distances 1 and 11, so the volume is 0.5, and a
        // source straight to the right pans fully to 1. No step is needed, as Play works these out
        // itself.
        Assert.Equal((0.5f, 1f), (_device.Last.Volume, _device.Last.Pan));
        source.Transform.Position = new Vector3(-20f, 0, 0);
        _host.Step();
        // 20 units is past maxDistance, so the source is silent while its pan still follows the
        // side.
        Assert.Equal((0f, -1f), (_device.Last.Volume, _device.Last.Pan));
        source.spatialBlend = 0f;
        _host.Step();
        Assert.Equal((1f, 0f), (_device.Last.Volume, _device.Last.Pan));
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_a_disabled_source_does_not_play()
    {
        _host.World.Audio.Device = _device;
        var o = new SceneObject("speaker");
        // Switched off before the component is added, so that playOnAwake cannot start the sound
        // until the object is activated below.
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.playOnAwake = true;
        var warnings = new List<string>();
        _host.World.Log.MessageLogged += e => warnings.Add(e.Message);
        source.Play();
        Assert.False(source.IsPlaying);
        // Play on an inactive source is refused with a warning, not queued.
        Assert.Single(warnings);
        o.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_source_with_its_settings()
    {
        var source = NewSource();
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(ClipSynth.Blip(), 0.5f);
        // The one-shot's own scale multiplies the source's volume: 0.5 × 0.5 = 0.25.
        Assert.Equal(("Blip", 0.25f), (_device.Last.Clip, _device.Last.Volume));
        Assert.True(source.IsPlaying);
        source.mute = true;
        source.PlayOneShot(ClipSynth.Blip());
        Assert.Equal(0f, _device.Last.Volume);
    }

    [Fact]
    public void A_steady_frame_of_playing_sources_allocates_nothing()
    {
        var audio = _host.World.Audio;
        var sources = new List<AudioSource>();
        for (int i = 0; i < 8; i++)
        {
            var source = NewSource(recording: false);
            // Looping keeps the eight sources playing through the measurement; the blend
            // alternates, so flat and spatial ones are both covered.
            source.loop = true;
            source.spatialBlend = i % 2;
            source.Play();
            sources.Add(source);
        }
        _host.Step(3);
        // Calls the audio update directly, so the rest of a world step is not part of the count.
        Assert.Equal(0, Allocations.OfSteady(() => { for (int i = 0; i < 100; i++) audio.Update(); }));
    }
}
