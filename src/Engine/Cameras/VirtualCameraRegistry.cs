namespace Vantric.Engine.Cameras;

/// <summary>
/// The enabled virtual cameras of one world that stand on their own (children of a camera group belong to
/// the group), in the order they were enabled. Cameras add and remove themselves; the brain reads the view.
/// </summary>
public sealed class VirtualCameraRegistry
{
    private readonly List<VirtualCameraBase> _cameras = new();

    public IReadOnlyList<VirtualCameraBase> All => _cameras;
    public int Count => _cameras.Count;

    /// <summary>The camera of highest priority; among equals the one enabled last. None when there is no camera.</summary>
    public VirtualCameraBase? Highest()
    {
        VirtualCameraBase? best = null;
        foreach (var camera in _cameras)
            if (best == null || camera.priority >= best.priority) best = camera;
        return best;
    }

    internal void Add(VirtualCameraBase camera) => _cameras.Add(camera);
    internal void Remove(VirtualCameraBase camera) => _cameras.Remove(camera);
}
