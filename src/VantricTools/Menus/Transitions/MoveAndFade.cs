/*
 * Animates a menu body's position and alpha as two independent tracks inside one routine. Play
 * hands that routine to the menu manager, while SetToFrom and SetToTo stop whatever the menu is
 * running and write both values of one end at once.
 */
using System.Collections;
using System.Numerics;
using Vantric.Engine;
using VantricTools.Menus.Internal;

namespace VantricTools.Menus.Transitions;

/// <summary>Fades and moves the body together, each track with its own delay, duration and curve, on real time.</summary>
public sealed class MoveAndFade : Transition
{
    public MoveFadeProperties Properties { get; set; } = new();

    public override void Play(Menu _menu, Action? _callback) => Run(_menu, MoveAndFading(BodyOf(_menu), Properties, _callback));

    public override void SetToFrom(Menu _menu)
    {
        // Stopping comes first, since a routine still running would overwrite these values at its
        // next step.
        Stop(_menu);
        var body = BodyOf(_menu);
        Tracks.Place(body.RectTransform, Tracks.OfSize(Properties.FromPosition, body.RectTransform));
        body.CanvasGroup.Alpha = Properties.FromAlpha;
    }

    public override void SetToTo(Menu _menu)
    {
        Stop(_menu);
        var body = BodyOf(_menu);
        Tracks.Place(body.RectTransform, Tracks.OfSize(Properties.ToPosition, body.RectTransform));
        body.CanvasGroup.Alpha = Properties.ToAlpha;
    }

    /// <summary>The move and fade as a routine, not started; the rectangle's size is read once, as it starts.</summary>
    public static IEnumerator MoveAndFading(Body _body, MoveFadeProperties _properties, Action? _onEnd)
    {
        var p = _properties;
        var time = _body.Time;
        var group = _body.CanvasGroup;
        var rect = _body.RectTransform;
        double start = time.UnscaledTimeSinceStart;
        // The start times and both positions are fixed here, so changing a delay or a position
        // during a run does not shift its track. Alphas, durations and curves are read again in
        // the loop.
        double fadeStart = start + p.FadeDelay, moveStart = start + p.MoveDelay;
        var from = Tracks.OfSize(p.FromPosition, rect);
        var to = Tracks.OfSize(p.ToPosition, rect);
        group.Alpha = p.FromAlpha;
        Tracks.Place(rect, from);
        while (time.UnscaledTimeSinceStart < start + p.TotalDuration)
        {
            double now = time.UnscaledTimeSinceStart;
            // Until its delay is over a track keeps the start value written above. With a duration
            // of 0 the comparison fails at once and the track goes straight to its end, without
            // asking for a progress.
            if (now >= fadeStart)
                group.Alpha = now < fadeStart + p.FadeDuration
                    ? Tracks.Alpha(p.FromAlpha, p.ToAlpha, Tracks.Progress(now, fadeStart, p.FadeDuration, p.FadeCurve))
                    : p.ToAlpha;
            if (now >= moveStart)
                rect.AnchoredPosition = now < moveStart + p.MoveDuration
                    ? Vector2.Lerp(from, to, Tracks.Progress(now, moveStart, p.MoveDuration, p.MoveCurve))
                    : to;
            yield return null;
        }
        // The loop can end on a frame that skipped the tracks' last moments, so both ends are
        // written exactly before the callback runs.
        group.Alpha = p.ToAlpha;
        rect.AnchoredPosition = to;
        _onEnd?.Invoke();
    }
}
