/*
 * Loads the camera showcase into a hosted world and judges it by its log lines and the manager's
 * state. One test lets the tour run by itself for 1200 frames, the other presses a button after
 * only three. Both rely on the showcase writing a line for each camera switch.
 */
using Vantric.Engine;
using Vantric.Engine.Cameras;
using VantricTools.CameraManager;

namespace VantricTools.Tests.CameraManager;

public class CamerasShowcaseTests : HostedTest
{
    [Fact]
    public void The_tour_switches_to_every_kind_and_writes_a_line_per_switch()
    {
        Showcases.Load(World, new CamerasShowcase());

        Host.Step(1200);

        var switches = LogLines.Where(line => line.StartsWith("[Cameras] Camera switch: ")).ToList();
        foreach (var kind in new[] { nameof(VirtualCamera), nameof(BlendListCamera), nameof(ClearShotCamera), nameof(FreeLookCamera), nameof(MixingCamera), nameof(StateDrivenCamera) })
            Assert.Contains(switches, line => line.Contains($"({kind}), "));
        Assert.Contains(switches, line => line.Contains(", Cut, 0.00 s"));
        Assert.Contains(switches, line => line.Contains(", Custom, 2.00 s"));
        Assert.Contains(LogLines, line => line.StartsWith("[Cameras] Shake: "));
        Assert.DoesNotContain(LogLines, line => line.Contains("Unable to find camera") || line.Contains("refused") || line.Contains("Exception"));
    }

    [Fact]
    public void The_buttons_switch_the_camera_their_label_names()
    {
        Showcases.Load(World, new CamerasShowcase());
        Host.Step(3);
        var manager = VantricTools.CameraManager.CameraManager.Instance!;

        // Single throws unless exactly one button has this name, so a missing or doubled button
        // fails here.
        var button = World.Scenes.FindAll<Vantric.Engine.UI.Button>().Single(b => b.Name == "Mixing");
        // The click is raised directly, without pointer input, and no frame follows, so the switch
        // and its log line must happen within the call.
        button.onClick.Invoke();

        Assert.Equal("Mixing", manager.CurrentManagedCamera!.Name);
        Assert.Contains("[Cameras] Camera switch: Mixing (MixingCamera), HardIn, 1.20 s", LogLines);
    }
}
