/*
 * Alternates a cube between one second of rest and 1.5 seconds of spinning. The machine is built
 * on this component with Mode as its states, and the Update methods switch state once the elapsed
 * time is reached.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Core.Internal;

/// <summary>A cube driven by an enumeration machine: rests, then spins, then rests again.</summary>
internal sealed class Spinner : Behaviour
{
    public enum Mode { Rest, Spin }

    private StateMachineLite<Mode>? m_machine;

    protected override void OnCreate() => m_machine = new StateMachineLite<Mode>(this, Mode.Rest);

    protected override void OnDestroy() => m_machine?.Destroy();

    private void Rest_Start() => World.Log.Info("[core] spinner: rest");

    private void Rest_Update()
    {
        if (m_machine!.ElapsedTimeInState >= 1f) m_machine.State = Mode.Spin;
    }

    private void Spin_Start() => World.Log.Info("[core] spinner: spin");

    private void Spin_Update()
    {
        // Multiplying the step on the left turns about the parent's Y axis; 4 radians per second
        // for 1.5 s is about 6 radians, just under a full turn.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime * 4f) * Transform.Rotation;
        if (m_machine!.ElapsedTimeInState >= 1.5f) m_machine.State = Mode.Rest;
    }
}
