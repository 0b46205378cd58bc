/*
 * Sets up what the camera tests share: a headless host, a main camera with its brain, and helpers
 * to place shots and camera groups and compare positions. xUnit builds a new instance for each
 * test, so every test starts with a world of its own.
 */
using System.Numerics;
using Vantric.Engine.Cameras;

namespace Vantric.Engine.Tests.Cameras;

/// <summary>A headless world with a rendering camera and its brain, and helpers that place virtual cameras.</summary>
public abstract class CameraFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the main camera
    /// is made.
    /// </summary>
    protected readonly HeadlessHost Host = new();
    protected readonly Camera Camera;
    protected readonly CameraBrain Brain;

    protected CameraFixture()
    {
        var main = new SceneObject("Main Camera");
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
    }

    protected static VirtualCamera Shot(string name, Vector3 position, int priority = 0, Transform? parent = null, float fieldOfView = 60f)
    {
        var sceneObject = new SceneObject(name);
        // The parent comes first because Position is in world space; the shot then stands at the
        // given point wherever its parent is.
        if (parent != null) sceneObject.Transform.SetParent(parent);
        sceneObject.Transform.Position = position;
        var camera = sceneObject.AddComponent<VirtualCamera>();
        camera.priority = priority;
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    protected static T Group<T>(string name, int priority = 0) where T : CameraGroup, new()
    {
        var group = new SceneObject(name).AddComponent<T>();
        group.priority = priority;
        return group;
    }

    /// <summary>
    /// A NaN distance fails this comparison too, so a broken position cannot pass.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
