/*
 * Animates the scale of a menu's body from one value to another. Play starts the Scaling routine
 * through the menu manager; SetToFrom and SetToTo stop it and write one end directly.
 */
using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using VantricTools.Menus.Internal;

namespace VantricTools.Menus.Transitions;

/// <summary>Scales the body's transform on real time; a curve that overshoots 1 overshoots the scale.</summary>
public sealed class Scale : Transition
{
    public float Duration { get; set; } = 0.25f;
    public AnimationCurve? Curve { get; set; }
    /// <summary>
    /// Both ends default to zero, so a show transition has to set To and a hide transition From.
    /// </summary>
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public override void Play(Menu _menu, Action? _callback) =>
        Run(_menu, Scaling(BodyOf(_menu).Transform, Duration, From, To, Curve, _callback));

    public override void SetToFrom(Menu _menu)
    {
        Stop(_menu);
        BodyOf(_menu).Transform.LocalScale = From;
    }

    public override void SetToTo(Menu _menu)
    {
        Stop(_menu);
        BodyOf(_menu).Transform.LocalScale = To;
    }

    /// <summary>The scaling as a routine, not started.</summary>
    public static IEnumerator Scaling(Transform _transform, float _duration, Vector3 _from, Vector3 _to, AnimationCurve? _curve, Action? _onEnd)
    {
        var time = _transform.Time;
        double start = time.UnscaledTimeSinceStart;
        _transform.LocalScale = _from;
        // A duration of 0 skips the loop, so the end scale and the callback come in the routine's
        // first step, without waiting a frame.
        while (time.UnscaledTimeSinceStart < start + _duration)
        {
            // Vector3.Lerp does not clamp, so a progress of 1.15 between 0 and 1 gives a scale of
            // 1.15.
            _transform.LocalScale = Vector3.Lerp(_from, _to, Tracks.Progress(time.UnscaledTimeSinceStart, start, _duration, _curve));
            yield return null;
        }
        _transform.LocalScale = _to;
        _onEnd?.Invoke();
    }
}
