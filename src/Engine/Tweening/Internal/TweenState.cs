using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantric.Engine.Tweening.Internal;

/// <summary>
/// What the per-frame walk reads of one tween, kept by value in the runner's array of live tweens, so the walk
/// runs down contiguous memory instead of chasing one heap object per tween. Values of every kind are kept as
/// a Vector4 (x for floats, xy, xyz, rgba or a quaternion), so one layout serves all kinds without boxing.
/// </summary>
internal struct TweenState
{
    public int Id;                      // the handle's slot in the runner, which finds this state as it moves
    public bool Active;
    public bool Started;
    public bool RealTime;
    public bool HasFrom;
    public TweenKind Kind;

    public double StartScaled, StartReal;
    public float Delay, Duration;
    public int Loops;                   // -1: for ever
    public LoopType LoopType;

    public Ease Ease;
    public float Overshoot;
    public AnimationCurve? Curve;

    public Transform? Transform;        // what a transform tween moves
    public object? Target;              // the key of by-target queries
    public TargetKind TargetKind;       // whether the target's destruction ends the tween

    public Delegate? Getter, Setter;
    public Vector4 From, To;
    public Arc Arc;                     // rotation tweens: the arc from From to To, measured at the start

    public TweenExtras? Extras;         // shakes, look-at, completion callbacks; pooled by the runner

    public readonly bool Infinite => Loops < 0;

    public void SetTarget(object? target)
    {
        Target = target;
        TargetKind = target switch
        {
            Component => TargetKind.Component,
            SceneObject => TargetKind.SceneObject,
            _ => TargetKind.Other,
        };
    }

    /// <summary>True when the object this tween animates or belongs to has been destroyed.</summary>
    public readonly bool TargetGone =>
        (Transform != null && Transform.IsDestroyed)
        || TargetKind switch
        {
            TargetKind.Component => Unsafe.As<Component>(Target!).IsDestroyed,
            TargetKind.SceneObject => Unsafe.As<SceneObject>(Target!).IsDestroyed,
            _ => false,
        };
}

/// <summary>What a tween's target is, so the walk tests its destruction without a type check.</summary>
internal enum TargetKind : byte
{
    Other,          // none, or an object whose lifetime the tween does not follow
    Component,
    SceneObject,
}
