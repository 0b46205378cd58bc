/*
 * Exercises the audio manager from pool building through playback, volume, mute and pause to clip
 * shuffling. Build sets up a manager with an SFX and a Music channel on an inactive object, then
 * activates it, so that it starts with its channel data in place. Tests play sounds by enum value,
 * name or AudioData and then look at the pooled sources, the clips noted by Recorder, or the
 * warnings in LogLines. The shuffle test needs no manager, as Draw asks the AudioData for clips
 * directly.
 */
using Vantric.Engine;
using Vantric.Engine.Audio;
using VantricTools.AudioManager;
using Manager = VantricTools.AudioManager.AudioManager;

namespace VantricTools.Tests.AudioManager;

public class AudioManagerTests : HostedTest
{
    /// <summary>
    /// Draw identifies a clip by the first letter of its name, so these must differ. The clips are
    /// shared by the tests, while the AudioData below are instance fields that xunit creates anew
    /// for each test.
    /// </summary>
    private static readonly AudioClip ClipA = new("A", new short[44100]), ClipB = new("B", new short[44100]), ClipC = new("C", new short[44100]);
    private readonly Recorder _device = new();
    private readonly AudioData _laser = new() { Name = "Laser", audioClip = ClipA };
    /// <summary>
    /// Volume and ratio multiply, so this sound plays at 0.5 * 0.8 = 0.4 while the global and
    /// channel volumes are 1.
    /// </summary>
    private readonly AudioData _power = new() { Name = "PowerUp", audioClip = ClipB, volume = 0.5f, volumeRatio = 0.8f };
    private readonly AudioData _theme = new() { Name = "Music 1", audioClip = ClipC, channel = Channels.Music, loop = true };

    private Manager Build(int sfxSources = 3, bool canOverride = true)
    {
        World.Audio.Device = _device;
        var holder = new SceneObject("Audio");
        // The object is kept inactive until channelsData is set, because the pools are built from
        // that data when the manager starts.
        holder.SetActive(false);
        var manager = holder.AddComponent<Manager>();
        manager.channelsData =
        [
            new ChannelData { name = "SFX", maxAudioSources = sfxSources, canOverride = canOverride, audioDataList = [_laser, _power] },
            new ChannelData { name = "Music", maxAudioSources = 1, canOverride = false, audioDataList = [_theme] },
        ];
        holder.SetActive(true);
        return manager;
    }

    /// <summary>A pooled source by its place in the pool as built (SFX_1 is 0), whatever the rotation since.</summary>
    private static AudioSource SourceOf(Manager manager, int channel, int index) =>
        manager.Pools[channel].audioObjects.OrderBy(o => o.Name, StringComparer.Ordinal).ElementAt(index).AudioSource;

    /// <summary>
    /// A request for 0 sources is raised to 1 and one for 5000 is cut to MAX_AUDIO_SOURCES, while 3
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(5000, Manager.MAX_AUDIO_SOURCES)]
    public void Pools_are_built_per_channel_with_clamped_sizes_and_numbered_names(int wanted, int built)
    {
        var manager = Build(wanted);
        Assert.Equal(built, manager.Pools[0].audioObjects.Count);
        Assert.Equal("SFX_1", manager.Pools[0].audioObjects.Peek().Name);
        Assert.Equal(Channels.Music, manager.Pools[1].channel);
        // The one extra object is the single source of the Music channel.
        Assert.Equal(built + 1, manager.AllAudioObjects.Count);
        Assert.Equal([_laser, _power, _theme], manager.AllAudioData);
    }

    [Fact]
    public void Sources_are_taken_least_recently_used_first()
    {
        var manager = Build(3);
        // The array keeps the order as built; the pool itself rotates with each play.
        var order = manager.Pools[0].audioObjects.ToArray();
        manager.Play(SFX.Laser);
        manager.Play(SFX.PowerUp);
        manager.Play("Laser");
        Assert.Equal([ClipA, ClipB, ClipA], order.Select(o => o.AudioSource.clip));
        manager.Play(_power);  // the fourth takes the first again, cutting off its laser
        Assert.Same(ClipB, order[0].AudioSource.clip);
        // A source goes to the back of the queue when it is taken. Three plays bring the queue
        // round to 0, 1, 2 again, and the fourth moves 0 behind the others, giving 1, 2, 0.
        Assert.Equal([order[1], order[2], order[0]], manager.Pools[0].audioObjects);
    }

    [Fact]
    public void A_source_that_may_not_override_lets_the_same_clip_play_on()
    {
        var manager = Build(1, canOverride: false);
        manager.Play(SFX.Laser);
        // Some frames pass first, so that a restart would show as a playhead that has jumped back.
        Host.Step(5);
        var source = SourceOf(manager, 0, 0);
        float playhead = source.PlaybackTime;
        manager.Play(SFX.Laser);
        Assert.Equal(playhead, source.PlaybackTime);
        Assert.Equal(1, _device.Plays.Count(p => p == ClipA));
        // The protection covers only a repeat of the clip already playing; a different clip still
        // takes over the channel's one source.
        manager.Play(SFX.PowerUp);
        Assert.Same(ClipB, source.clip);
    }

    [Fact]
    public void Volumes_multiply_and_the_global_one_is_clamped_and_reaches_only_playing_sources()
    {
        var manager = Build(2);
        manager.Play(_power);
        Assert.Equal(0.5f * 0.8f, SourceOf(manager, 0, 0).volume, 4);
        // The volume passed in replaces the sound's own 0.5, but its ratio still applies: 0.25 *
        // 0.8 = 0.2.
        manager.Play(_power, 0.25f, 1.5f);
        var second = SourceOf(manager, 0, 1);
        Assert.Equal(0.25f * 0.8f, second.volume, 4);
        Assert.Equal(1.5f, second.pitch);

        manager.ChangeVolume(1.5f);
        Assert.Equal(1f, manager.globalVolume);
        manager.ChangeVolume(0.5f);
        // The global volume is a further factor: 0.5 * 0.8 * 0.5 = 0.2.
        Assert.Equal(0.5f * 0.8f * 0.5f, SourceOf(manager, 0, 0).volume, 4);
        manager.Play(_theme);
        manager.ChangeVolume(Channels.Music, 0.5f);
        // The theme sets no volume of its own, so only the global 0.5 and the channel's 0.5 count,
        // giving 0.25. The SFX source stays at 0.2, as the change was for Music alone.
        Assert.Equal(0.25f, SourceOf(manager, 1, 0).volume, 4);
        Assert.Equal(0.5f * 0.8f * 0.5f, SourceOf(manager, 0, 0).volume, 4);

        manager.StopAll();
        manager.ChangeVolume(0.1f);
        Assert.Equal(0.5f * 0.8f * 0.5f, SourceOf(manager, 0, 0).volume, 4);  // stopped: keeps its volume until it plays
    }

    [Fact]
    public void Mute_silences_a_channel_or_all_and_reaches_sources_registered_later()
    {
        var manager = Build(2);
        manager.Mute(Channels.Music, true);
        Assert.True(SourceOf(manager, 1, 0).mute);
        Assert.False(SourceOf(manager, 0, 0).mute);
        manager.MuteAllChannels(true);
        Assert.All(manager.AllAudioObjects, o => Assert.True(o.AudioSource.mute));
        var placed = new SceneObject("Speaker").AddComponent<AudioObject>();
        // The speaker is set up after the mute, so it has to take over the muted state of its
        // channel instead of waiting for the next Mute call.
        placed.Setup(Channels.SFX);
        Assert.True(placed.AudioSource.mute);
        manager.MuteAllChannels(false);
        Assert.All(manager.AllAudioObjects, o => Assert.False(o.AudioSource.mute));
    }

    [Fact]
    public void Pause_resume_and_stop_find_the_pooled_source_of_the_sound()
    {
        var manager = Build(2);
        manager.Play(Music.Music_1);
        var source = SourceOf(manager, 1, 0);
        Host.Step(3);
        manager.Pause(Music.Music_1);
        Assert.True(source.IsPaused);
        // The name is given here as the enum spells it, with an underscore, and must still find
        // the sound called "Music 1".
        manager.Resume("Music_1");
        Assert.True(source.IsPlaying);
        Assert.Equal(1, _device.Plays.Count(p => p == ClipC));  // went on, not started again
        manager.Resume(_theme);                                  // playing: nothing
        manager.Stops(Music.Music_1);
        Assert.False(source.IsPlaying);

        // This sound belongs to a channel but was never played, so no source holds it and the stop
        // ends in a warning.
        manager.Stop(_power);
        Assert.Contains("(Stop) PowerUp AudioData was not found or was not currently playing.", LogLines);
    }

    [Fact]
    public void Unknown_sounds_and_missing_clips_are_warned_about_and_stay_silent()
    {
        var manager = Build();
        manager.Play(Music.Music_2);
        manager.Play("Boom");
        manager.Pause("Boom");
        // A number without an enum name is accepted by the cast and appears in the warning as
        // plain 42.
        manager.Play((SFX)42);
        // Neither of the two channels built is number 7, so there is no pool to take a source
        // from.
        manager.Play(new AudioData { Name = "Lost", channel = (Channels)7 });
        var silent = new AudioData { Name = "Silent" };
        manager.Play(silent);
        // The second play of the same sound adds no line: the exact list below has one warning for
        // "Silent", so it is given once per sound and not once per play.
        manager.Play(silent);
        Assert.Equal(
        [
            "(Play) Music_2 AudioData was not found or is not an audio enum value.",
            "(Play) Boom AudioData ID was not found.",
            "(Pause) Boom AudioData ID was not found.",
            "(Play) 42 AudioData was not found or is not an audio enum value.",
            "(Play) Lost AudioData was not found.",
            "AudioData \"Silent\" has no audio clip to play; it stays silent.",
        ], LogLines);
        Assert.Empty(_device.Plays);
    }

    [Fact]
    public void A_spatialised_sound_is_meant_for_a_placed_object()
    {
        var manager = Build();
        var steps = new AudioData { Name = "Steps", audioClip = ClipA, spatialBlend = 1f };
        manager.Play(steps);
        Assert.Contains(LogLines, l => l.StartsWith("You are currently playing a spatialized audio (Steps) without using the method \"PlaySpatialized\""));
        var speaker = new SceneObject("Speaker").AddComponent<AudioObject>();
        manager.PlaySpatialized(steps, speaker);
        Assert.Contains(speaker, manager.AllAudioObjects);
        Assert.Equal(1f, speaker.AudioSource.spatialBlend);
    }

    [Fact]
    public void A_placed_object_leaves_the_manager_when_destroyed()
    {
        var manager = Build();
        int pooled = manager.AllAudioObjects.Count;
        var steps = new AudioData { Name = "Steps", audioClip = ClipA, spatialBlend = 1f };
        // Three rounds make a leftover entry easy to see, as the count would end at the pooled
        // number plus 3. The step after each Destroy lets the removal take place.
        for (int i = 0; i < 3; i++)
        {
            var speaker = new SceneObject("Speaker").AddComponent<AudioObject>();
            manager.PlaySpatialized(steps, speaker);
            speaker.SceneObject.Destroy();
            Host.Step();
        }
        Assert.Equal(pooled, manager.AllAudioObjects.Count);
        // Both calls go over the registered objects, so a destroyed speaker still in the list
        // could make them fail. Here it is enough that neither throws.
        manager.ChangeVolume(0.5f);
        manager.StopAll();
    }

    [Fact]
    public void An_object_without_a_sound_says_so()
    {
        Build();
        var speaker = new SceneObject("Speaker").AddComponent<AudioObject>();
        speaker.Play();
        Assert.Contains("there is no AudioData attached to \"Speaker\" AudioObject. Can't play audio.", LogLines);
    }

    [Fact]
    public void Shuffle_modes_pick_in_order_at_random_or_never_twice_running()
    {
        // The fixed seed makes the draws repeat from run to run, so the checks on random picks do
        // not pass or fail by chance.
        var random = new Random(7);
        var order = new AudioData { multi = true, audioClips = [ClipA, ClipB, ClipC] };
        order.ResetShuffle();
        // No shuffle mode is set, so the default one applies, which goes in order. Seven draws
        // from three clips show it wrapping round twice.
        Assert.Equal("ABCABCA", Draw(order, random, 7));

        var pair = new AudioData { multi = true, shuffleMode = ShuffleModes.RandomWithoutRepetitions, audioClips = [ClipA, ClipB] };
        pair.ResetShuffle();
        var alternating = Draw(pair, random, 12);
        // With two clips, a ban on repeats leaves strict alternation.
        for (int i = 1; i < alternating.Length; i++) Assert.NotEqual(alternating[i - 1], alternating[i]);

        var three = new AudioData { multi = true, shuffleMode = ShuffleModes.RandomWithoutRepetitions, audioClips = [ClipA, ClipB, ClipC] };
        three.ResetShuffle();
        var drawn = Draw(three, random, 60);
        for (int i = 1; i < drawn.Length; i++) Assert.NotEqual(drawn[i - 1], drawn[i]);
        // A sequence such as ABAB would also pass the check above, so every clip has to turn up
        // within the 60 draws.
        Assert.All("ABC", c => Assert.Contains(c, drawn));

        var any = new AudioData { multi = true, shuffleMode = ShuffleModes.Random, audioClips = [ClipA, ClipB, ClipC] };
        var free = Draw(any, random, 60);
        Assert.All("ABC", c => Assert.Contains(c, free));
        // Zip pairs each letter with its successor, so one equal pair proves that the same clip
        // can come twice running.
        Assert.Contains(free.Zip(free.Skip(1)), p => p.First == p.Second);  // repeats are allowed

        // With one clip the ban on repeats cannot be kept, so the clip is simply given again.
        var single = new AudioData { multi = true, shuffleMode = ShuffleModes.RandomWithoutRepetitions, audioClips = [ClipA] };
        single.ResetShuffle();
        Assert.Equal("AAA", Draw(single, random, 3));
    }

    /// <summary>
    /// Takes clips one after another and joins the first letters of their names, so drawing A, B,
    /// C, A gives "ABCA". NextClip must return a clip each time; a null would throw here.
    /// </summary>
    private static string Draw(AudioData data, Random random, int count)
    {
        var letters = new char[count];
        for (int i = 0; i < count; i++) letters[i] = data.NextClip(random)!.Name[0];
        return new string(letters);
    }

    /// <summary>
    /// Notes each clip the device is told to start and leaves the rest to the silent device. A
    /// resumed sound adds no entry, which is how the pause test tells going on from starting again.
    /// </summary>
    private sealed class Recorder : SilentAudioDevice
    {
        public readonly List<AudioClip> Plays = new();

        public override AudioVoice Play(AudioClip clip, float volume, float pitch, float pan, bool loop)
        {
            Plays.Add(clip);
            return base.Play(clip, volume, pitch, pan, loop);
        }
    }
}
