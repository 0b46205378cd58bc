using System.Numerics;

namespace Engine.Tweening.Internal;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. Values of every kind are kept as a Vector4
/// (x for floats, xy, xyz, rgba or a quaternion), so one class serves all kinds without boxing.
/// </summary>
internal sealed class TweenState
{
    public int Generation;
    public bool Active;
    public bool Started;
    public TweenKind Kind;

    public double StartScaled, StartReal;
    public bool RealTime;
    public float Delay, Duration;
    public int Loops = 1;              // -1: for ever
    public LoopType LoopType;

    public Ease Ease;
    public float Overshoot;
    public AnimationCurve? Curve;

    public Transform? Transform;        // what a transform tween moves
    public object? Target;              // the key of by-target queries
    public Component? TargetComponent;  // the target, when its destruction ends the tween
    public SceneObject? TargetObject;

    public Delegate? Getter, Setter;
    public bool HasFrom;
    public Vector4 From, To;
    public Arc Arc;                     // rotation tweens: the arc from From to To, measured at the start

    public TweenExtras? Extras;         // shakes, look-at, completion callbacks; kept when pooled

    public TweenExtras GetExtras() => Extras ??= new TweenExtras();

    public bool Infinite => Loops < 0;

    public void Reset()
    {
        Active = Started = RealTime = HasFrom = false;
        Delay = Duration = Overshoot = 0f;
        Loops = 1;
        Extras?.Reset();
        LoopType = LoopType.Restart;
        Curve = null;
        Transform = null;
        Target = null;
        TargetComponent = null;
        TargetObject = null;
        Getter = Setter = null;
    }

    public void SetTarget(object? target)
    {
        Target = target;
        TargetComponent = target as Component;
        TargetObject = target as SceneObject;
    }

    /// <summary>True when the object this tween animates or belongs to has been destroyed.</summary>
    public bool TargetGone =>
        (Transform != null && Transform.IsDestroyed)
        || (TargetComponent != null && TargetComponent.IsDestroyed)
        || (TargetObject != null && TargetObject.IsDestroyed);
}
