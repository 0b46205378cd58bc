using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;

namespace VantricTools.CameraManager.Internal;

/// <summary>
/// The showcase's moving target: runs a figure of eight through the arena for a while, then rests, and
/// tells its animator which of the two it is doing (states "Run" and "Rest"), for the state-driven camera.
/// </summary>
internal sealed class ArenaRunner : Behaviour
{
    public const string RUN = "Run", REST = "Rest";
    private const float RunSeconds = 3.5f, RestSeconds = 1.5f, Radius = 8f, Pace = 0.45f;

    [NonSerializedData] private Animator? m_animator;
    [NonSerializedData] private float m_phaseTime;
    [NonSerializedData] private float m_path;
    [NonSerializedData] private bool m_running = true;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController { Name = "Runner" };
        var layer = controller.AddLayer("Base");
        layer.AddState(RUN, 1f, true);
        layer.AddState(REST, 1f, true);
        return controller;
    }

    protected override void OnFirstFrame() => m_animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        float delta = Time.DeltaTime;
        m_phaseTime += delta;
        if (m_phaseTime >= (m_running ? RunSeconds : RestSeconds))
        {
            m_phaseTime = 0f;
            m_running = !m_running;
            m_animator?.Play(m_running ? RUN : REST);
        }
        if (!m_running) return;
        m_path += delta * Pace;
        var position = new Vector3(MathF.Sin(m_path) * Radius, 0.75f, MathF.Sin(m_path) * MathF.Cos(m_path) * Radius);
        var heading = position - Transform.Position;
        Transform.Position = position;
        if (heading.LengthSquared() > 1e-8f) Transform.Rotation = Vantric.Engine.Transform.LookRotation(heading, Vector3.UnitY);
    }
}
