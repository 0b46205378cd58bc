using Vantric.Engine;
using Vantric.Engine.Cameras;

namespace VantricTools.CameraManager;

/// <summary>A managed camera over a state-driven camera (the child camera an animator state chooses).</summary>
public class ManagedStateDrivenCamera : ManagedCamera
{
    [SerializeField] private StateDrivenCamera? m_stateDrivenCamera;

    public StateDrivenCamera? StateDrivenCamera => m_stateDrivenCamera;

    /// <summary>Fills the virtual camera from the same object; a camera of another kind is a type error.</summary>
    public override void Reset()
    {
        base.Reset();
        m_stateDrivenCamera = VirtualCamera as StateDrivenCamera ?? throw WrongKind(typeof(StateDrivenCamera));
    }
}
