using System.Runtime.InteropServices;
using Vantric.Engine;
using Vantric.Engine.Audio;
using Vantric.Engine.Raylib.Audio;

namespace Vantric.Engine.Raylib.Tests.Audio;

/// <summary>
/// Plays through raylib with ALSA sent to its null output, so the device opens on machines without
/// a sound card. Needs no window: raylib's audio works without one.
/// </summary>
public class RaylibAudioDeviceTests
{
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [SkippableFact]
    public void The_device_plays_overlapping_one_shots_loops_and_sources()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "ALSA's null output is a Linux setup.");
        var config = Path.Combine(Path.GetTempPath(), $"alsa-null-{Environment.ProcessId}.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The native library reads the environment of the process, not .NET's copy of it.
        SetNativeEnvironment("ALSA_CONFIG_PATH", config, 1);

        var log = new Log();
        var lines = new List<LogEntry>();
        log.MessageLogged += lines.Add;
        using var device = RaylibAudioDevice.Open(log);
        Skip.If(device is SilentAudioDevice, $"No audio device even with ALSA's null output: {string.Join(" / ", lines.Select(l => l.Message))}");
        Assert.True(device.IsAvailable);
        Assert.Empty(lines);

        // Paused voices hold their alias, so each new one takes another until the oldest is cut.
        var blip = ClipSynth.Blip();
        var voices = new List<AudioVoice>();
        for (int i = 0; i < RaylibAudioDevice.VoicesPerClip + 1; i++)
        {
            voices.Add(device.Play(blip, 0.5f, 1f, 0f, loop: false));
            device.Pause(voices[^1]);
        }
        Assert.Equal(RaylibAudioDevice.VoicesPerClip, voices.Take(RaylibAudioDevice.VoicesPerClip).Select(v => v.Slot).Distinct().Count());
        Assert.Equal(voices[0].Slot, voices[^1].Slot);
        device.Resume(voices[0]); // stale: its alias belongs to the newest voice now
        device.Stop(voices[0]);
        var newest = device.Play(blip, 0.5f, 1f, 0f, loop: false);
        Assert.NotEqual(voices[^1].Slot, newest.Slot);

        var host = new HeadlessHost();
        host.World.Audio.Device = device;
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.clip = ClipSynth.MusicLoop(bars: 1, beatsPerMinute: 480);
        source.loop = true;
        source.Play();
        host.StepSeconds(0.7f);
        Assert.True(source.IsPlaying);
        source.Pause();
        host.Step();
        source.UnPause();
        source.PlayOneShot(ClipSynth.Smash());
        host.Step(5);
        source.Stop();
        host.Step();
        Assert.False(source.IsPlaying);
    }
}
