/*
 * Holds the audio manager to zero allocations in its steady state, both while frames pass with 32
 * sounds active and while sounds are started by enum value or by name, using Allocations.OfSteady,
 * which leaves the first run unmeasured.
 */
using Vantric.Engine;
using Vantric.Engine.Audio;
using VantricTools.AudioManager;
using Manager = VantricTools.AudioManager.AudioManager;

namespace VantricTools.Tests.AudioManager;

public class AudioAllocationTests : HostedTest
{
    [Fact]
    public void Playing_by_value_and_a_frame_of_32_sounds_allocate_nothing()
    {
        var holder = new SceneObject("Audio");
        holder.SetActive(false);
        var manager = holder.AddComponent<Manager>();
        var laser = new AudioData { Name = "Laser", audioClip = ClipSynth.Tone("Laser", 440f, 2f), loop = true };
        var power = new AudioData { Name = "PowerUp", multi = true, shuffleMode = ShuffleModes.RandomWithoutRepetitions, loop = true,
            audioClips = [ClipSynth.Tone("A", 330f, 2f), ClipSynth.Tone("B", 550f, 2f)] };
        manager.channelsData = [new ChannelData { name = "SFX", maxAudioSources = 32, audioDataList = [laser, power] }];
        holder.SetActive(true);
        // Sixteen plays of each sound fill the 32 sources of the channel. Both sounds loop, so the
        // count stays at 32 however many frames the measurement steps through.
        for (int i = 0; i < 32; i++) manager.Play(i % 2 == 0 ? SFX.Laser : SFX.PowerUp);
        Host.Step(2);

        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(10)));
        Assert.Equal(32, World.Audio.ActiveSourceCount);
        Assert.Equal(0, Allocations.OfSteady(() => { manager.Play(SFX.Laser); manager.Play(SFX.PowerUp); manager.Play("Laser"); }));
    }
}
