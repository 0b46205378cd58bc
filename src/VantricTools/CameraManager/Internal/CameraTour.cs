using Vantric.Engine;
using Vantric.Engine.Cameras;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;

namespace VantricTools.CameraManager.Internal;

/// <summary>
/// Drives the cameras showcase: tours the six managed cameras with transitions of several styles and
/// lengths (default, overridden, speed-derived, a custom curve, a cut, a shortened blend), plays shakes, and
/// answers the panel's buttons. Every switch writes one line: camera, kind, style, duration. Runs on real time.
/// </summary>
internal sealed class CameraTour : Behaviour
{
    private const float FreeLookDrift = 12f, MixRate = 1.3f, MaxStep = 0.05f;

    [NonSerializedData] private CameraManager m_manager = null!;
    [NonSerializedData] private List<ManagedCamera> m_cameras = null!;
    [NonSerializedData] private Text? m_status;
    [NonSerializedData] private (float At, Action Run)[] m_steps = [];
    [NonSerializedData] private int m_next;
    [NonSerializedData] private float m_clock;
    [NonSerializedData] private bool m_touring = true;
    [NonSerializedData] private Shake? m_loopingShake;

    public bool IsTouring => m_touring;

    public void Set(CameraManager _manager, List<ManagedCamera> _cameras, Text? _status)
    {
        (m_manager, m_cameras, m_status) = (_manager, _cameras, _status);
        m_steps =
        [
            (0f, () => SwitchTo(0)),
            (2f, () => SwitchTo(1)),
            (4.5f, () => SwitchTo(2)),
            (6.5f, () => SwitchTo(3)),
            (8.6f, PlayShake),
            (9f, () => SwitchTo(4)),
            (11f, () => { SwitchTo(5); PlayLoopingShake(); }),
            (13f, SwitchToSphereBySpeed),
            (14.5f, StopShakes),
            (15f, SwitchToIndexOneWithOverride),
            (15.6f, ShortenBlend),
            (17f, () => SwitchWith(2, 0f, CameraBlendStyle.Cut)),
            (18.5f, () => SwitchWith(3, 1f, CameraBlendStyle.HardIn)),
        ];
    }

    public void ToggleTour()
    {
        m_touring = !m_touring;
        Log($"Tour {(m_touring ? "resumed" : "paused")}");
    }

    protected override void OnFrame()
    {
        // A stalled frame (start-up, a window drag) does not skip steps of the tour.
        float delta = MathF.Min(Time.UnscaledDeltaTime, MaxStep);
        if (m_touring) Advance(delta);
        Animate(delta);
    }

    private void Advance(float _delta)
    {
        m_clock += _delta;
        while (m_next < m_steps.Length && m_clock >= m_steps[m_next].At) m_steps[m_next++].Run();
        if (m_next < m_steps.Length || m_clock < m_steps[^1].At + 1.5f) return;
        // Round again from the second step: the first one only brought the first camera in.
        m_clock = m_steps[1].At;
        m_next = 1;
    }

    /// <summary>Keeps the free look turning and the mix moving, so the kinds look like themselves.</summary>
    private void Animate(float _delta)
    {
        if (m_cameras[3].VirtualCamera is FreeLookCamera orbit && !World.Input.PointerHeld) orbit.yaw += FreeLookDrift * _delta;
        if (m_cameras[4].VirtualCamera is MixingCamera mix)
        {
            float top = 0.5f + 0.5f * MathF.Sin((float)Time.UnscaledTimeSinceStart * MixRate);
            mix.SetWeight(0, top);
            mix.SetWeight(1, 1f - top);
        }
    }

    public void SwitchTo(int _index) => Report(m_cameras[_index], () => m_cameras[_index].Transition());

    public void SwitchWith(int _index, float _duration, CameraBlendStyle _style) =>
        Report(m_cameras[_index], () => m_cameras[_index].Transition(_duration, _style));

    public void SwitchToSphereBySpeed()
    {
        if (m_manager.GetManagedCamera(ShowcaseCameras.SPHERE) is { } sphere) Report(sphere, () => m_manager.TransitionBySpeed(sphere, 5f, 2.5f));
    }

    /// <summary>The camera at index 1 with a transition of its own in place of the camera's default: a custom curve.</summary>
    public void SwitchToIndexOneWithOverride()
    {
        if (m_manager.GetManagedCamera(1) is not { } camera) return;
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.08f), new Keyframe(1f, 1f));
        Report(camera, () => m_manager.Transition(camera, Transition.Create(2f, overshoot)));
    }

    public void ShortenBlend()
    {
        m_manager.UpdateCurrentTransitionDuration(0.1f, UpdateDurationTypes.Both);
        Log("Blend shortened to 0.10 s (Both)");
    }

    public void PlayShake()
    {
        m_manager.ShakePlay(SmoothTypes.EaseOut, NoiseTypes.Perlin, new(0.3f, 0.3f, 0.1f), new(2f, 2f, 5f), 9f, 1.5f);
        Log("Shake: timed, Perlin, EaseOut, 1.50 s");
    }

    public void PlayLoopingShake()
    {
        m_loopingShake?.Stop();
        m_loopingShake = m_manager.ShakePlay(SmoothTypes.EaseInOut, NoiseTypes.Sin, new(0.06f, 0.1f, 0f), new(0.6f, 0.4f, 1.2f), 14f);
        Log("Shake: looping, Sin, fading in over 1.00 s");
    }

    public void StopShakes()
    {
        m_manager.ShakeStopAll();
        m_loopingShake = null;
        Log("Shake: stop all, fading out over 1.00 s");
    }

    /// <summary>Runs a switch request and writes its line when it made a switch.</summary>
    private void Report(ManagedCamera _target, Action _request)
    {
        var before = m_manager.CurrentTransition;
        _request();
        var transition = m_manager.CurrentTransition;
        if (transition == before || transition == null || m_manager.CurrentManagedCamera != _target)
        {
            Log($"Camera switch to {_target.Name} not made: it is already current");
            return;
        }
        string line = $"{_target.Name} ({_target.VirtualCamera?.GetType().Name}), {transition.Style}, {transition.Duration:0.00} s";
        Log("Camera switch: " + line);
        if (m_status != null) m_status.Content = line;
    }

    private void Log(string _line) => World.Log.Info("[Cameras] " + _line);
}
