using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a clear-shot camera (the best of its child cameras).</summary>
public class ManagedClearShot : ManagedCamera
{
    [SerializeField] private ClearShotCamera? m_clearShotCamera;

    public ClearShotCamera? ClearShotCamera => m_clearShotCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_clearShotCamera = VirtualCamera as ClearShotCamera ?? throw WrongKind(typeof(ClearShotCamera));
    }
}
