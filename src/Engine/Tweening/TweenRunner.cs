using System.Numerics;
using Vantric.Engine.Tweening.Internal;

namespace Vantric.Engine.Tweening;

/// <summary>
/// Runs the tweens of one world once per frame, after the routines. A tween's clock starts when it is made:
/// it ends when its clock (scaled, or real with <see cref="Tween.SetUpdate"/>) has advanced by its delay plus
/// its duration times its loops. Start values are read when the delay is over. A tween on a transform, or with
/// a component or scene object as its target, ends without callbacks once that object is destroyed.
/// </summary>
public sealed partial class TweenRunner
{
    private const double Epsilon = 1e-6;
    private readonly World _world;
    private bool _anyEnded;
    private int _active;
    private uint _seed = 0x2545F491u;

    internal TweenRunner(World world) => _world = world;

    /// <summary>The ease of new tweens that do not set their own: out-quad, a quick start that settles softly.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and delayed calls still running or waiting.</summary>
    public int Count => _active;

    public Tween MoveTo(Transform transform, Vector3 end, float duration) => Vector(TweenKind.Position, transform, end, duration);
    public Tween LocalMoveTo(Transform transform, Vector3 end, float duration) => Vector(TweenKind.LocalPosition, transform, end, duration);
    public Tween ScaleTo(Transform transform, Vector3 end, float duration) => Vector(TweenKind.LocalScale, transform, end, duration);
    public Tween RotateTo(Transform transform, Quaternion end, float duration) => Rotation(TweenKind.Rotation, transform, end, duration);
    public Tween LocalRotateTo(Transform transform, Quaternion end, float duration) => Rotation(TweenKind.LocalRotation, transform, end, duration);

    /// <summary>Turns the transform (world rotation) to face <paramref name="point"/>, measured when the tween starts.</summary>
    public Tween LookAt(Transform transform, Vector3 point, float duration, Vector3? up = null)
    {
        int i = Acquire(TweenKind.LookAt, transform, duration);
        _running[i].To = TweenPlayback.Pack(point);
        GetExtras(i).Up = up ?? Vector3.UnitY;
        return Handle(i);
    }

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, about
    /// <paramref name="vibrato"/> swings a second; <paramref name="randomness"/> (degrees, 0 to 180) varies
    /// each swing's size; with <paramref name="fadeOut"/> the swings die down. Each cycle ends exactly on the
    /// rotation the shake started from. Eases do not apply.
    /// </summary>
    public Tween ShakeRotation(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        int i = Acquire(TweenKind.ShakeRotation, transform, duration);
        var shake = GetExtras(i);
        shake.Strength = Vector3.Abs(strength);
        shake.Vibrato = vibrato;
        shake.Segments = ShakeMotion.Segments(_running[i].Duration, vibrato);
        shake.Randomness = Math.Clamp(randomness, 0f, 180f);
        shake.FadeOut = fadeOut;
        _running[i].Ease = Ease.Linear;
        _seed = _seed * 1664525u + 1013904223u;
        shake.Seed = _seed;
        return Handle(i);
    }

    // Tweens through a getter and a setter: create the two delegates once and reuse them, and a tween costs nothing more.
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Property(TweenKind.Float, getter, setter, new Vector4(end, 0, 0, 0), duration);
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Property(TweenKind.Vector2, getter, setter, new Vector4(end, 0, 0), duration);
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Property(TweenKind.Vector3, getter, setter, TweenPlayback.Pack(end), duration);
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Property(TweenKind.Color, getter, setter, end.ToVector4(), duration);
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Property(TweenKind.Quaternion, getter, setter, TweenPlayback.Pack(end), duration);

    /// <summary>The alpha of <paramref name="graphic"/>; the graphic is the tween's target, so killing its tweens stops it.</summary>
    public Tween FadeTo(UI.Graphic graphic, float alpha, float duration) => Component(TweenKind.Alpha, graphic, alpha, duration);

    /// <summary>The fill amount of <paramref name="image"/>, which is the tween's target.</summary>
    public Tween FillTo(UI.Image image, float amount, float duration) => Component(TweenKind.Fill, image, amount, duration);

    /// <summary>The field of view of <paramref name="camera"/>, in degrees; the camera is the tween's target.</summary>
    public Tween FovTo(Camera camera, float fieldOfView, float duration) => Component(TweenKind.FieldOfView, camera, fieldOfView, duration);

    /// <summary>Feeds a value running from <paramref name="from"/> to <paramref name="to"/> to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter)
    {
        int i = Acquire(TweenKind.Float, null, duration);
        ref var s = ref _running[i];
        s.Setter = setter;
        s.HasFrom = true;
        s.From = new Vector4(from, 0, 0, 0);
        s.To = new Vector4(to, 0, 0, 0);
        return Handle(i);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>, at the earliest in the next tween update.</summary>
    public Tween DelayedCall(float seconds, Action callback, bool realTime = false) =>
        Call(seconds, realTime).OnComplete(callback);

    public Tween DelayedCall<T>(float seconds, Action<T> callback, T state, bool realTime = false) where T : class =>
        Call(seconds, realTime).OnComplete(callback, state);

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _count; i++)
            if (_running[i].Active && _running[i].Target == target) return true;
        return false;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each first jumps to its
    /// end (endless ones just stop), running its callback only if <paramref name="withCallbacks"/>. Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false, bool withCallbacks = false)
    {
        int killed = 0;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref var s = ref _running[i];
            if (!s.Active || s.Target != target) continue;
            Kill(i, complete, withCallbacks);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every tween of <paramref name="target"/> that can end; endless ones go on. Returns how many.</summary>
    public int Complete(object target, bool withCallbacks = true)
    {
        int completed = 0;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref var s = ref _running[i];
            if (!s.Active || s.Target != target || s.Infinite) continue;
            Finish(i, withCallbacks);
            completed++;
        }
        return completed;
    }

    public void KillAll()
    {
        for (int i = 0; i < _count; i++) End(ref _running[i]);
    }

    internal void Update()
    {
        var time = _world.Time;
        double scaled = time.TimeSinceStart, real = time.UnscaledTimeSinceStart;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref var s = ref _running[i];
            if (!s.Active) continue;
            if (s.TargetGone) { End(ref s); continue; }
            double elapsed = (s.RealTime ? real - s.StartReal : scaled - s.StartScaled) - s.Delay;
            if (elapsed >= -Epsilon) Advance(i, Math.Max(0.0, elapsed));
        }
        Compact();
    }

    internal double Elapsed(int index)
    {
        ref var s = ref _running[index];
        var time = _world.Time;
        return (s.RealTime ? time.UnscaledTimeSinceStart - s.StartReal : time.TimeSinceStart - s.StartScaled) - s.Delay + Epsilon;
    }

    internal void Kill(int index, bool complete, bool withCallbacks)
    {
        if (complete && !_running[index].Infinite) Finish(index, withCallbacks);
        else End(ref _running[index]);
    }

    /// <summary>Sets the end value, ends the tween, then runs its callback; the tween is already inactive inside it.</summary>
    internal void Finish(int index, bool withCallbacks)
    {
        ref var s = ref _running[index];
        if (!s.Active) return;
        if (!s.TargetGone)
        {
            if (!s.Started) Start(index);
            // The end of the last cycle: back at the start after an even number of yoyo cycles.
            if (_running[index].Kind != TweenKind.Call) ApplyAt(index, 1f, Math.Max(0, _running[index].Loops - 1));
        }
        s = ref _running[index];
        End(ref s);
        if (withCallbacks && s.Extras?.OnComplete != null) Invoke(s.Extras);
    }

    private void Advance(int index, double elapsed)
    {
        if (!_running[index].Started) Start(index);
        ref var s = ref _running[index];
        if (s.Duration <= 0f)
        {
            if (s.Infinite) ApplyAt(index, 1f, 0);
            else Finish(index, withCallbacks: true);
            return;
        }
        if (!s.Infinite && elapsed >= (double)s.Duration * s.Loops - Epsilon) { Finish(index, withCallbacks: true); return; }
        if (s.Kind == TweenKind.Call) return;
        double cycles = elapsed / s.Duration;
        int cycle = (int)cycles;
        ApplyAt(index, (float)(cycles - cycle), cycle);
    }

    /// <summary>Reads the start value (a getter may make tweens), then starts the state where it stands now.</summary>
    private void Start(int index)
    {
        var from = TweenPlayback.ReadStart(in _running[index]);
        TweenPlayback.Begin(ref _running[index], from);
    }

    private void ApplyAt(int index, float linear, int cycle)
    {
        ref var s = ref _running[index];
        if (s.LoopType == LoopType.Yoyo && (cycle & 1) == 1) linear = 1f - linear;
        float eased = s.Curve != null ? s.Curve.Evaluate(linear) : Easing.Evaluate(s.Ease, linear, s.Overshoot);
        TweenPlayback.Apply(in s, linear, eased, cycle);
    }

    private void End(ref TweenState s)
    {
        if (!s.Active) return;
        s.Active = false;
        _active--;
        _anyEnded = true;
    }

    private void Invoke(TweenExtras s)
    {
        try
        {
            if (s.OnCompleteInvoker != null) s.OnCompleteInvoker(s.OnComplete!, s.OnCompleteState);
            else ((Action)s.OnComplete!)();
        }
        catch (Exception exception)
        {
            _world.Log.Exception(exception, "tween completion");
        }
    }

    private Tween Vector(TweenKind kind, Transform transform, Vector3 end, float duration)
    {
        int i = Acquire(kind, transform, duration);
        _running[i].To = TweenPlayback.Pack(end);
        return Handle(i);
    }

    private Tween Rotation(TweenKind kind, Transform transform, Quaternion end, float duration)
    {
        int i = Acquire(kind, transform, duration);
        _running[i].To = TweenPlayback.Pack(Quaternion.Normalize(end));
        return Handle(i);
    }

    private Tween Property(TweenKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        int i = Acquire(kind, null, duration);
        ref var s = ref _running[i];
        s.Getter = getter;
        s.Setter = setter;
        s.To = end;
        return Handle(i);
    }

    private Tween Component(TweenKind kind, Component target, float end, float duration)
    {
        int i = Acquire(kind, null, duration);
        ref var s = ref _running[i];
        s.SetTarget(target);
        s.To = new Vector4(end, 0, 0, 0);
        return Handle(i);
    }

    private Tween Call(float seconds, bool realTime)
    {
        int i = Acquire(TweenKind.Call, null, seconds);
        ref var s = ref _running[i];
        s.RealTime = realTime;
        s.Ease = Ease.Linear;
        return Handle(i);
    }
}
