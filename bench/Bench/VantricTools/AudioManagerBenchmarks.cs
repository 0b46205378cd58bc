/*
 * Times one engine frame under a full audio load: setup builds the scene and steps it twice
 * unmeasured, then each benchmark call advances that same host by one frame, so state carries over
 * between calls.
 */
using BenchmarkDotNet.Attributes;
using Vantric.Engine;
using Vantric.Engine.Audio;
using VantricTools.AudioManager;

namespace Bench;

/// <summary>A whole headless frame with the audio manager's 32 pooled sources all playing looping sounds.</summary>
[MemoryDiagnoser]
public class AudioManagerBenchmarks
{
    public const int Sounds = 32;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = Build();
        _host.Step(2);
    }

    /// <summary>The scene of the benchmark, shared with the allocation test.</summary>
    public static HeadlessHost Build()
    {
        var host = new HeadlessHost();
        var holder = new SceneObject("Audio");
        // Kept inactive until channelsData is assigned, so the manager is not activated without
        // its channel.
        holder.SetActive(false);
        var manager = holder.AddComponent<AudioManager>();
        var hum = new AudioData { Name = "Hum", audioClip = ClipSynth.Tone("Hum", 220f, 1f), loop = true };
        var buzz = new AudioData { Name = "Buzz", multi = true, shuffleMode = ShuffleModes.RandomWithoutRepetitions, loop = true,
            audioClips = [ClipSynth.Tone("A", 330f, 1f), ClipSynth.Tone("B", 440f, 1f)] };
        manager.channelsData = [new ChannelData { name = "SFX", maxAudioSources = Sounds, audioDataList = [hum, buzz] }];
        holder.SetActive(true);
        // Even indexes play hum and odd ones buzz, 16 each, which together match the channel's
        // limit of 32; both loop, so none runs out.
        for (int i = 0; i < Sounds; i++) manager.Play(i % 2 == 0 ? hum : buzz);
        return host;
    }

    [Benchmark]
    public void FrameWithThirtyTwoSounds() => _host.Step();
}
