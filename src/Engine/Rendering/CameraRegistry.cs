namespace Vantric.Engine;

/// <summary>
/// The enabled cameras of one world, in the order they were enabled. Cameras add and remove themselves;
/// callers read the view. The main camera is the one of highest <see cref="Camera.priority"/>, the first
/// enabled among equals.
/// </summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<Camera> All => _cameras;
    public int Count => _cameras.Count;
    public Camera this[int index] => _cameras[index];

    /// <summary>The camera the renderer draws through, or none.</summary>
    public Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in _cameras)
                if (main == null || camera.priority > main.priority) main = camera;
            return main;
        }
    }

    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
