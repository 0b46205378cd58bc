using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a mixing camera (a weighted mix of child cameras).</summary>
public class ManagedMixingCamera : ManagedCamera
{
    [SerializeField] private MixingCamera? m_mixingCamera;

    public MixingCamera? MixingCamera => m_mixingCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_mixingCamera = VirtualCamera as MixingCamera ?? throw WrongKind(typeof(MixingCamera));
    }
}
