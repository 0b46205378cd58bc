using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Cameras;
using Vantric.Engine.Routines;
using Vantric.Engine.Tweening;

namespace VantricTools.CameraManager;

/// <summary>
/// How the view moves from one managed camera to the next: a blend length, a blend style and, for the custom
/// style, a curve. Designer assets are never played: the <see cref="CameraManager"/> plays a private copy,
/// which sets the brain's blend, swaps the two cameras' priorities and calls back once the blend time has
/// passed in real time. The brain performs the blend; the transition sets it up, times it and can stretch it.
/// </summary>
public class Transition : DataAsset
{
    [SerializeField] private float m_duration = 0.5f;
    [SerializeField] private CameraBlendStyle m_style = CameraBlendStyle.EaseInOut;
    [SerializeField] private AnimationCurve? m_curve;
    [NonSerializedData] private ManagedCamera? m_managedCameraOut;
    [NonSerializedData] private ManagedCamera? m_managedCameraIn;
    [NonSerializedData] private Action? m_callback;
    [NonSerializedData] private Routine m_callbackEndBlend;
    [NonSerializedData] private float m_progression;

    public float Duration => m_duration;
    public CameraBlendStyle Style => m_style;
    public AnimationCurve? Curve => m_curve;
    public ManagedCamera? ManagedCameraOut => m_managedCameraOut;
    public ManagedCamera? ManagedCameraIn => m_managedCameraIn;

    /// <summary>The share of the blend time that has passed; 1 once the transition has ended.</summary>
    public float Progression => m_progression;

    public static Transition Create(float _duration, CameraBlendStyle _style = CameraBlendStyle.EaseInOut) =>
        new() { m_duration = _duration, m_style = _style };

    /// <summary>A transition along <paramref name="_curve"/> (over 0..1), of the custom style.</summary>
    public static Transition Create(float _duration, AnimationCurve _curve) =>
        new() { m_duration = _duration, m_style = CameraBlendStyle.Custom, m_curve = _curve };

    /// <summary>
    /// Switches from <paramref name="_managedCameraOut"/> to <paramref name="_managedCameraIn"/>. With both, the
    /// callback comes when the blend time has passed; with one missing there is nothing to blend from, and the
    /// transition ends (callback included) within this call.
    /// </summary>
    public void Play(ManagedCamera? _managedCameraOut, ManagedCamera? _managedCameraIn, Action? _callback = null)
    {
        (m_managedCameraOut, m_managedCameraIn, m_callback) = (_managedCameraOut, _managedCameraIn, _callback);
        var manager = CameraManager.Instance;
        if (manager?.Brain is { } brain) brain.defaultBlend = new CameraBlendDefinition(m_style, m_duration, m_curve);
        if (_managedCameraOut != null)
        {
            _managedCameraOut.Deactivate();
            SetPriority(_managedCameraOut, ManagedCamera.PRIORITY_IDLE);
        }
        if (_managedCameraIn != null)
        {
            _managedCameraIn.Activate(false);
            SetPriority(_managedCameraIn, ManagedCamera.PRIORITY_CURRENT);
        }
        if (_managedCameraOut != null && _managedCameraIn != null && manager != null)
            m_callbackEndBlend = manager.StartRoutine(CallbackEndBlend(m_duration, _callback));
        else
        {
            m_progression = 1f;
            _callback?.Invoke();
        }
    }

    /// <summary>
    /// The end routine: counts <paramref name="_duration"/> real seconds from the frame it starts in, keeping
    /// <see cref="Progression"/>, then calls <paramref name="_callback"/>. A later <see cref="UpdateDuration"/>
    /// changes the blend, not this moment.
    /// </summary>
    public IEnumerator CallbackEndBlend(float _duration, Action? _callback)
    {
        var time = (CameraManager.Instance?.SceneObject.World ?? World.Current)!.Time;
        double start = time.UnscaledTimeSinceStart;
        while (time.UnscaledTimeSinceStart < start + _duration)
        {
            m_progression = (float)((time.UnscaledTimeSinceStart - start) / _duration);
            yield return null;
        }
        m_progression = 1f;
        _callback?.Invoke();
    }

    /// <summary>
    /// Stops a running transition, so its end routine never calls back; calls the callback now when
    /// <paramref name="_callback"/> is true. An ended transition is left alone. A killed transition forgets its
    /// callback, so a second kill cannot call it again.
    /// </summary>
    public void Kill(bool _callback = false)
    {
        if (m_progression >= 1f) return;
        m_callbackEndBlend.Stop();
        var callback = m_callback;
        m_callback = null;
        if (_callback) callback?.Invoke();
    }

    /// <summary>
    /// Gives the brain's running blend a new total length, keeping the share it has covered. With
    /// <see cref="UpdateDurationTypes.Longer"/> only when the new length is at least the time the blend has
    /// left, with <see cref="UpdateDurationTypes.Shorter"/> only when it is at most that. No blend running,
    /// nothing happens; a length of 0 or less ends the blend at once; a length that is not a finite number is refused.
    /// </summary>
    public void UpdateDuration(float _duration, UpdateDurationTypes _updateDurationType = UpdateDurationTypes.Both)
    {
        var manager = CameraManager.Instance;
        if (!float.IsFinite(_duration))
        {
            manager?.LogError($"Blend length not changed: {_duration} is not a finite number of seconds.");
            return;
        }
        var blend = manager?.Brain?.ActiveBlend;
        if (blend == null || blend.IsComplete) return;
        float remaining = blend.Duration - blend.TimeInBlend;
        if (_updateDurationType == UpdateDurationTypes.Longer && remaining > _duration) return;
        if (_updateDurationType == UpdateDurationTypes.Shorter && remaining < _duration) return;
        blend.TimeInBlend = blend.TimeInBlend / blend.Duration * _duration;
        blend.Duration = _duration;
    }

    private static void SetPriority(ManagedCamera _camera, int _priority)
    {
        if (_camera.VirtualCamera is { } virtualCamera) virtualCamera.priority = _priority;
    }
}
