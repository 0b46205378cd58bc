/*
 * Lets a caller switch to this camera without holding the manager: each method forwards to
 * CameraManager.Instance with this camera as the target. The overloads differ only in how the
 * blend is described: a ready transition, a duration, or a speed, the last two with an optional
 * style or curve. When there is no manager instance the call does nothing, and the callback is not
 * passed on to anyone.
 */
using Vantric.Engine.Cameras;
using Vantric.Engine.Tweening;
using CameraTransition = VantricTools.CameraManager.Transition;

namespace VantricTools.CameraManager;

// ManagedCamera, transitions: the manager's switches with this camera as the target.
public partial class ManagedCamera
{
    /// <summary>
    /// Becomes current with this camera's default transition, else the manager's; with neither, a default
    /// transition (0.5 s, ease in and out).
    /// </summary>
    public void Transition(Action? _callback = null)
    {
        var manager = CameraManager.Instance;
        // The arguments are evaluated only when a manager exists, so reading its DefaultTransition
        // here cannot fail on null. Awake takes this path too when SetCurrentAtAwake is set.
        manager?.Transition(this, m_defaultTransition ?? manager.DefaultTransition ?? new CameraTransition(), _callback);
    }

    /// <summary>
    /// The given transition replaces the defaults entirely. The type goes by its alias because
    /// inside this class the plain name means these methods.
    /// </summary>
    public void Transition(CameraTransition _transition, Action? _callback = null) => CameraManager.Instance?.Transition(this, _transition, _callback);

    public void Transition(float _duration, Action? _callback = null) => CameraManager.Instance?.Transition(this, _duration, _callback);

    public void Transition(float _duration, CameraBlendStyle _style, Action? _callback = null) =>
        CameraManager.Instance?.Transition(this, _duration, _style, _callback);

    public void Transition(float _duration, AnimationCurve _curve, Action? _callback = null) =>
        CameraManager.Instance?.Transition(this, _duration, _curve, _callback);

    public void TransitionBySpeed(float _speed, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _callback);

    /// <summary>
    /// The second number is the cap on the duration, not a duration: TransitionBySpeed(5f, 2.5f)
    /// means speed 5 and at most 2.5 seconds.
    /// </summary>
    public void TransitionBySpeed(float _speed, float _maxDuration, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _callback);

    public void TransitionBySpeed(float _speed, CameraBlendStyle _style, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _style, _callback);

    public void TransitionBySpeed(float _speed, float _maxDuration, CameraBlendStyle _style, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _style, _callback);

    public void TransitionBySpeed(float _speed, AnimationCurve _curve, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _curve, _callback);

    /// <summary>
    /// The cap precedes the curve, as it precedes the style above; leaving it out selects the
    /// overload without a cap.
    /// </summary>
    public void TransitionBySpeed(float _speed, float _maxDuration, AnimationCurve _curve, Action? _callback = null) =>
        CameraManager.Instance?.TransitionBySpeed(this, _speed, _maxDuration, _curve, _callback);
}
