using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Cameras;
using VantricTools.CameraManager;

namespace VantricTools.Tests.CameraManager;

/// <summary>A rendering camera with its brain and manager at the origin, and managed plain cameras placed around it.</summary>
public abstract class CameraTest : HostedTest
{
    protected readonly Camera Camera;
    protected readonly CameraBrain Brain;
    protected readonly VantricTools.CameraManager.CameraManager Manager;

    protected CameraTest()
    {
        var main = new SceneObject("Main Camera");
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        Manager = main.AddComponent<VantricTools.CameraManager.CameraManager>();
    }

    /// <summary>A managed camera at <paramref name="position"/>, its start-up settings applied before it starts.</summary>
    protected static ManagedVirtualCamera AddCamera(string name, Vector3 position, bool current = false, bool stayActive = false)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetActive(false);
        sceneObject.Transform.Position = position;
        sceneObject.AddComponent<VirtualCamera>();
        var managed = sceneObject.AddComponent<ManagedVirtualCamera>();
        managed.SetCurrentAtAwake = current;
        managed.StayActivate = stayActive;
        sceneObject.SetActive(true);
        return managed;
    }

    /// <summary>Counts the calls of a callback.</summary>
    protected sealed class Calls
    {
        public int Count { get; private set; }
        public Action Callback => () => Count++;
    }
}
