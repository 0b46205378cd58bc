using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using Vantric.Engine.UI;
using VantricTools.Menus.Internal;

namespace VantricTools.Menus.Transitions;

/// <summary>Fades the alpha of the body's canvas group on real time, so a paused game still sees it.</summary>
public sealed class Fade : Transition
{
    public float Duration { get; set; } = 0.25f;
    public float FromAlpha { get; set; }
    public float ToAlpha { get; set; } = 1f;
    public AnimationCurve? Curve { get; set; }

    public override void Play(Menu _menu, Action? _callback) =>
        Run(_menu, Fading(BodyOf(_menu).CanvasGroup, Duration, FromAlpha, ToAlpha, Curve, _callback));

    public override void SetToFrom(Menu _menu)
    {
        Stop(_menu);
        BodyOf(_menu).CanvasGroup.Alpha = FromAlpha;
    }

    public override void SetToTo(Menu _menu)
    {
        Stop(_menu);
        BodyOf(_menu).CanvasGroup.Alpha = ToAlpha;
    }

    /// <summary>The fade as a routine, not started. The curve's value is clamped to 0..1 for the alpha.</summary>
    public static IEnumerator Fading(CanvasGroup _canvasGroup, float _duration, float _from, float _to, AnimationCurve? _curve, Action? _onEnd)
    {
        var time = _canvasGroup.Time;
        double start = time.UnscaledTimeSinceStart;
        _canvasGroup.Alpha = _from;
        while (time.UnscaledTimeSinceStart < start + _duration)
        {
            _canvasGroup.Alpha = Tracks.Alpha(_from, _to, Tracks.Progress(time.UnscaledTimeSinceStart, start, _duration, _curve));
            yield return null;
        }
        _canvasGroup.Alpha = _to;
        _onEnd?.Invoke();
    }
}
