using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Tweening;

namespace VantricTools.Menus.Internal;

/// <summary>The arithmetic the transition routines share: progress on a track, curves, fractions of a rectangle.</summary>
internal static class Tracks
{
    /// <summary>Progress 0..1 (unclamped) of a track begun at <paramref name="_start"/>, through the curve when there is one.</summary>
    public static float Progress(double _now, double _start, float _duration, AnimationCurve? _curve)
    {
        float t = _duration > 0f ? (float)((_now - _start) / _duration) : 1f;
        return _curve != null ? _curve.Evaluate(t) : t;
    }

    public static float Alpha(float _from, float _to, float _t) => _from + (_to - _from) * Math.Clamp(_t, 0f, 1f);

    /// <summary>A position given in fractions of the rectangle's width and height, in its parent's units.</summary>
    public static Vector2 OfSize(Vector2 _fraction, RectTransform _rect)
    {
        var size = _rect.Rect.Size;
        return new Vector2(_fraction.X * size.X, _fraction.Y * size.Y);
    }

    /// <summary>Sets the anchored position and puts the rectangle back on the canvas plane.</summary>
    public static void Place(RectTransform _rect, Vector2 _position)
    {
        _rect.AnchoredPosition = _position;
        var local = _rect.LocalPosition;
        if (local.Z != 0f) _rect.LocalPosition = local with { Z = 0f };
    }
}
