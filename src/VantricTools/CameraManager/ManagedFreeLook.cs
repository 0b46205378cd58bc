using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a free-look camera (orbits a target).</summary>
public class ManagedFreeLook : ManagedCamera
{
    [SerializeField] private FreeLookCamera? m_freeLookCamera;

    public FreeLookCamera? FreeLookCamera => m_freeLookCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_freeLookCamera = VirtualCamera as FreeLookCamera ?? throw WrongKind(typeof(FreeLookCamera));
    }
}
