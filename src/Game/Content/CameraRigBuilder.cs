using Engine;

namespace Game.Content;

/// <summary>Builds the camera rig that follows the player. (Outline.)</summary>
public static class CameraRigBuilder
{
    public static CustomCamera Build(Transform parent)
    {
        var rig = new SceneObject("Camera Rig", parent);
        rig.Transform.Position = new System.Numerics.Vector3(0, 14, -12);
        var cam = new SceneObject("Main Camera", rig.Transform);
        cam.Transform.LocalRotation = Euler.ToQuaternion(45, 0, 0);
        cam.AddComponent<Camera>();
        return rig.AddComponent<CustomCamera>();
    }
}
