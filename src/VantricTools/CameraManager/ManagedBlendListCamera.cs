using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a blend-list camera (a timed sequence of child cameras).</summary>
public class ManagedBlendListCamera : ManagedCamera
{
    [SerializeField] private BlendListCamera? m_blendListCamera;

    public BlendListCamera? BlendListCamera => m_blendListCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_blendListCamera = VirtualCamera as BlendListCamera ?? throw WrongKind(typeof(BlendListCamera));
    }
}
