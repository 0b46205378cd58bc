using System.Numerics;
using Vantric.Engine;

namespace Game.Content;

/// <summary>
/// Builds the camera rig: behind and above the player (who starts at the origin facing +Z), looking down the
/// level, with the main camera at its centre and the two view poses of the intro and the boss battle as children.
/// </summary>
public static class CameraRigBuilder
{
    public static readonly Vector3 RigPosition = new(0, 14, -12);
    public const float FieldOfView = 56f;

    /// <summary>The point of the player the rig looks at.</summary>
    private static readonly Vector3 Focus = new(0, 0f, 5f);
    private static readonly Vector3 IntroPosition = new(1.4f, 3.2f, 7f);
    private static readonly Vector3 IntroFocus = new(0, 1.4f, 0);
    private static readonly Vector3 BossPosition = new(6f, 15f, -13f);
    private static readonly Vector3 BossFocus = new(0, 1f, 13f);

    public static CustomCamera Build(Transform parent)
    {
        var rig = new SceneObject("Camera Rig", parent);
        rig.Transform.Position = RigPosition;
        rig.Transform.LookAt(Focus);

        var cam = new SceneObject("Main Camera", rig.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.farClip = 300f;
        camera.backgroundColor = rig.World!.RenderSettings.FogColor;

        var rigCamera = rig.AddComponent<CustomCamera>();
        rigCamera.mainCam = camera;
        rigCamera.introCamTransform = ViewPose("Intro Cam Transform", rig.Transform, IntroPosition, IntroFocus);
        rigCamera.bossBattleCamTransform = ViewPose("Boss Battle Cam Transform", rig.Transform, BossPosition, BossFocus);
        rig.AddComponent<CameraFraming>().rig = rigCamera;
        rig.AddComponent<SeeThroughWalls>().rig = rigCamera;
        return rigCamera;
    }

    /// <summary>An empty child whose local pose is the camera's in a view, placed in the world as seen with the player at the origin.</summary>
    private static Transform ViewPose(string name, Transform rig, Vector3 position, Vector3 focus)
    {
        var pose = new SceneObject(name, rig).Transform;
        pose.Position = position;
        pose.LookAt(focus);
        return pose;
    }
}
