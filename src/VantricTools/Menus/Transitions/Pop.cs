/*
 * Animates a menu body's scale and alpha as two independent tracks inside one routine, hosted by
 * the menu manager under that menu. SetToFrom and SetToTo bypass the animation: they stop the
 * menu's routine and write one end of both tracks.
 */
using System.Collections;
using Vantric.Engine;
using VantricTools.Menus.Internal;

namespace VantricTools.Menus.Transitions;

/// <summary>Fades and scales the body together, each track with its own delay, duration and curve, on real time.</summary>
public sealed class Pop : Transition
{
    public PopProperties Properties { get; set; } = new();

    public override void Play(Menu _menu, Action? _callback) => Run(_menu, Poping(BodyOf(_menu), Properties, _callback));

    public override void SetToFrom(Menu _menu)
    {
        Stop(_menu);
        var body = BodyOf(_menu);
        body.Transform.LocalScale = Properties.FromScale;
        body.CanvasGroup.Alpha = Properties.FromAlpha;
    }

    public override void SetToTo(Menu _menu)
    {
        Stop(_menu);
        var body = BodyOf(_menu);
        body.Transform.LocalScale = Properties.ToScale;
        body.CanvasGroup.Alpha = Properties.ToAlpha;
    }

    /// <summary>The pop as a routine, not started. Before its delay a track leaves its value alone.</summary>
    public static IEnumerator Poping(Body _body, PopProperties _properties, Action? _onEnd)
    {
        var p = _properties;
        var time = _body.Time;
        var group = _body.CanvasGroup;
        var transform = _body.Transform;
        double start = time.UnscaledTimeSinceStart;
        // Delays count from the routine's first step, not from the creation of the enumerator, and
        // are read only here.
        double fadeStart = start + p.FadeDelay, scaleStart = start + p.ScaleDelay;
        group.Alpha = p.FromAlpha;
        transform.LocalScale = p.FromScale;
        // The longer track decides the length: a fade with delay 0.3 and duration 0.3 beside a
        // scale of 0.5 runs for 0.6, and the scale rests at its end for the last 0.1.
        while (time.UnscaledTimeSinceStart < start + p.TotalDuration)
        {
            double now = time.UnscaledTimeSinceStart;
            if (now >= fadeStart)
                group.Alpha = now < fadeStart + p.FadeDuration
                    ? Tracks.Alpha(p.FromAlpha, p.ToAlpha, Tracks.Progress(now, fadeStart, p.FadeDuration, p.FadeCurve))
                    : p.ToAlpha;
            if (now >= scaleStart)
                transform.LocalScale = now < scaleStart + p.ScaleDuration
                    ? System.Numerics.Vector3.Lerp(p.FromScale, p.ToScale, Tracks.Progress(now, scaleStart, p.ScaleDuration, p.ScaleCurve))
                    : p.ToScale;
            yield return null;
        }
        // Needed when a long frame jumps past the end, and when the total is 0 and the loop never
        // runs; the callback then finds the body in its end look.
        group.Alpha = p.ToAlpha;
        transform.LocalScale = p.ToScale;
        _onEnd?.Invoke();
    }
}
