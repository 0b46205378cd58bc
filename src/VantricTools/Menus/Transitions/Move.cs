using System.Collections;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using VantricTools.Menus.Internal;

namespace VantricTools.Menus.Transitions;

/// <summary>
/// Moves the body's rectangle on real time. Positions are fractions of the rectangle's size: (0, -1) is one
/// height below its anchor, (1, 0) one width to the right.
/// </summary>
public sealed class Move : Transition
{
    public float Duration { get; set; } = 0.25f;
    public AnimationCurve? Curve { get; set; }
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }

    public override void Play(Menu _menu, Action? _callback) =>
        Run(_menu, Moving(BodyOf(_menu).RectTransform, Duration, From, To, Curve, _callback));

    public override void SetToFrom(Menu _menu)
    {
        Stop(_menu);
        var rect = BodyOf(_menu).RectTransform;
        Tracks.Place(rect, Tracks.OfSize(From, rect));
    }

    public override void SetToTo(Menu _menu)
    {
        Stop(_menu);
        var rect = BodyOf(_menu).RectTransform;
        Tracks.Place(rect, Tracks.OfSize(To, rect));
    }

    /// <summary>The move as a routine, not started; the rectangle's size is read once, as it starts. A curve may overshoot.</summary>
    public static IEnumerator Moving(RectTransform _rect, float _duration, Vector2 _from, Vector2 _to, AnimationCurve? _curve, Action? _onEnd)
    {
        var time = _rect.Time;
        double start = time.UnscaledTimeSinceStart;
        var from = Tracks.OfSize(_from, _rect);
        var to = Tracks.OfSize(_to, _rect);
        _rect.AnchoredPosition = from;
        while (time.UnscaledTimeSinceStart < start + _duration)
        {
            _rect.AnchoredPosition = Vector2.Lerp(from, to, Tracks.Progress(time.UnscaledTimeSinceStart, start, _duration, _curve));
            yield return null;
        }
        _rect.AnchoredPosition = to;
        _onEnd?.Invoke();
    }
}
