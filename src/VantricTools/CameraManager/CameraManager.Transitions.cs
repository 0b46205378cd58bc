using Vantric.Engine.Cameras;
using Vantric.Engine.Tweening;
using CameraTransition = VantricTools.CameraManager.Transition;

namespace VantricTools.CameraManager;

// CameraManager, transitions: switching the current camera, with a given, built or speed-derived duration.
public partial class CameraManager
{
    /// <summary>
    /// Switches to <paramref name="_managedCamera"/> with a private copy of <paramref name="_transition"/>; the
    /// transition running until now is killed without its callback. A switch to the current camera is ignored,
    /// callback included; a duration that is not a finite number is refused with an error.
    /// </summary>
    public void Transition(ManagedCamera _managedCamera, CameraTransition _transition, Action? _callback = null)
    {
        if (_managedCamera == m_currentManagedCamera) return;
        if (!float.IsFinite(_transition.Duration))
        {
            LogError($"Transition to camera {_managedCamera.Name} refused: its duration {_transition.Duration} is not a finite number of seconds.");
            return;
        }
        m_currentTransition?.Kill(false);
        m_currentTransition = _transition.Copy<CameraTransition>();
        m_currentTransition.Play(m_currentManagedCamera, _managedCamera, _callback);
        m_currentManagedCamera = _managedCamera;
    }

    /// <summary>A new ease-in-and-out transition of that duration.</summary>
    public void Transition(ManagedCamera _managedCamera, float _duration, Action? _callback = null) =>
        Transition(_managedCamera, CameraTransition.Create(_duration), _callback);

    public void Transition(ManagedCamera _managedCamera, float _duration, CameraBlendStyle _style, Action? _callback = null) =>
        Transition(_managedCamera, CameraTransition.Create(_duration, _style), _callback);

    public void Transition(ManagedCamera _managedCamera, float _duration, AnimationCurve _curve, Action? _callback = null) =>
        Transition(_managedCamera, CameraTransition.Create(_duration, _curve), _callback);

    /// <summary>An ease-in-and-out transition lasting as long as the camera's travel takes at <paramref name="_speed"/> world units a second.</summary>
    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, Action? _callback = null) =>
        TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, CameraBlendStyle.EaseInOut, _callback);

    /// <summary>As the travel at <paramref name="_speed"/> takes, at most <paramref name="_maxDuration"/> seconds.</summary>
    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, float _maxDuration, Action? _callback = null) =>
        TransitionBySpeed(_managedCamera, _speed, _maxDuration, CameraBlendStyle.EaseInOut, _callback);

    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, CameraBlendStyle _style, Action? _callback = null) =>
        TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, _style, _callback);

    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, float _maxDuration, CameraBlendStyle _style, Action? _callback = null)
    {
        if (IsSpeed(_managedCamera, _speed))
            Transition(_managedCamera, CameraTransition.Create(DurationFromSpeed(_managedCamera, _speed, _maxDuration), _style), _callback);
    }

    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, AnimationCurve _curve, Action? _callback = null) =>
        TransitionBySpeed(_managedCamera, _speed, float.PositiveInfinity, _curve, _callback);

    public void TransitionBySpeed(ManagedCamera _managedCamera, float _speed, float _maxDuration, AnimationCurve _curve, Action? _callback = null)
    {
        if (IsSpeed(_managedCamera, _speed))
            Transition(_managedCamera, CameraTransition.Create(DurationFromSpeed(_managedCamera, _speed, _maxDuration), _curve), _callback);
    }

    /// <summary>Seconds the view takes from here to the camera at <paramref name="_speed"/> world units a second, at most <paramref name="_maxDuration"/>.</summary>
    public float DurationFromSpeed(ManagedCamera _managedCamera, float _speed, float _maxDuration = float.PositiveInfinity)
    {
        var target = _managedCamera.VirtualCamera?.Transform ?? _managedCamera.Transform;
        float distance = System.Numerics.Vector3.Distance(target.Position, Transform.Position);
        return MathF.Min(distance / _speed, _maxDuration);
    }

    /// <summary>Gives the running blend a new length (<see cref="CameraTransition.UpdateDuration"/>); before any transition, nothing happens.</summary>
    public void UpdateCurrentTransitionDuration(float _duration, UpdateDurationTypes _updateDurationType = UpdateDurationTypes.Both) =>
        m_currentTransition?.UpdateDuration(_duration, _updateDurationType);

    private bool IsSpeed(ManagedCamera _managedCamera, float _speed)
    {
        if (float.IsFinite(_speed)) return true;
        LogError($"Transition to camera {_managedCamera.Name} refused: the speed {_speed} is not a finite number.");
        return false;
    }
}
