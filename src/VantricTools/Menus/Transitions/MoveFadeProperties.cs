using System.Numerics;
using Vantric.Engine.Tweening;

namespace VantricTools.Menus.Transitions;

/// <summary>
/// The two tracks of a <see cref="MoveAndFade"/>: a fade and a move, each with its delay. Positions are
/// fractions of the body rectangle's size. Read live at every step.
/// </summary>
public sealed class MoveFadeProperties
{
    public float FromAlpha;
    public float ToAlpha = 1f;
    public float FadeDelay;
    public float FadeDuration = 0.25f;
    public AnimationCurve? FadeCurve;
    public float MoveDelay;
    public float MoveDuration = 0.25f;
    public AnimationCurve? MoveCurve;
    public Vector2 FromPosition;
    public Vector2 ToPosition;

    public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, MoveDelay + MoveDuration);
}
