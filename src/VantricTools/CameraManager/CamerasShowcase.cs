using Vantric.Engine;
using VantricTools.CameraManager.Internal;

namespace VantricTools.CameraManager;

/// <summary>
/// The <c>--showcase cameras</c> screen: an arena with a runner and one managed camera of each kind, toured
/// with transitions of several styles and lengths and with shakes; buttons switch, shorten and shake by hand.
/// Each switch is logged, so a headless run shows the tour.
/// </summary>
public sealed class CamerasShowcase : Showcase
{
    public override string Name => "cameras";
    public override string Summary => "managed cameras of six kinds toured with transitions and shakes; buttons for each";

    public override void Build(World world)
    {
        world.Application.TargetFrameRate = 60;
        var root = new SceneObject("Cameras Showcase");
        root.SetActive(false);
        var manager = CameraArena.RenderingCamera(root.Transform);
        var runner = CameraArena.Build(root.Transform);
        var cameras = ShowcaseCameras.Build(root.Transform, runner);
        var tour = new SceneObject("Tour", root.Transform).AddComponent<CameraTour>();
        tour.Set(manager, cameras, CameraPanel.Build(root.Transform, tour, cameras));
        root.SetActive(true);
    }
}
