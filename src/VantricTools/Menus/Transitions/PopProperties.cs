using System.Numerics;
using Vantric.Engine.Tweening;

namespace VantricTools.Menus.Transitions;

/// <summary>The two tracks of a <see cref="Pop"/>: a fade and a scale, each with its delay. Read live at every step.</summary>
public sealed class PopProperties
{
    public float FromAlpha;
    public float ToAlpha = 1f;
    public float FadeDelay;
    public float FadeDuration = 0.25f;
    public AnimationCurve? FadeCurve;
    public float ScaleDelay;
    public float ScaleDuration = 0.25f;
    public AnimationCurve? ScaleCurve;
    public Vector3 FromScale = Vector3.Zero;
    public Vector3 ToScale = Vector3.One;

    public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, ScaleDelay + ScaleDuration);
}
