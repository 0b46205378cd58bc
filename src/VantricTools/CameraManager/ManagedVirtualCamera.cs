using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a plain virtual camera.</summary>
public class ManagedVirtualCamera : ManagedCamera
{
    [SerializeField] private VirtualCamera? m_plainCamera;

    public VirtualCamera? PlainCamera => m_plainCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_plainCamera = VirtualCamera as VirtualCamera ?? throw WrongKind(typeof(VirtualCamera));
    }
}
