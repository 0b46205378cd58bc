using System.Runtime.CompilerServices;
using Vantric.Engine.Tweening.Internal;

namespace Vantric.Engine.Tweening;

/// <summary>
/// Handle of a running tween; its settings chain (<c>t.MoveTo(p, 1).SetEase(Ease.Linear).OnComplete(done)</c>).
/// It names a slot of its runner: once the tween has ended, the slot's generation moves on and the handle is
/// inert, so it never changes or stops a later tween that reuses the slot. The default handle is inert too.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRunner? _runner;
    private readonly int _id;
    private readonly int _generation;

    internal Tween(TweenRunner runner, int id, int generation)
    {
        _runner = runner;
        _id = id;
        _generation = generation;
    }

    /// <summary>True until the tween completes or is killed (also while it waits for its delay).</summary>
    public bool IsActive => Index >= 0;

    /// <summary>True while it is active and past its delay.</summary>
    public bool IsPlaying => Index is var i and >= 0 && _runner!.Elapsed(i) >= 0;

    /// <summary>Seconds before the tween starts, counted from its creation.</summary>
    public Tween SetDelay(float seconds)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) s.Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) { s.Ease = ease; s.Overshoot = overshoot; s.Curve = null; }
        return this;
    }

    /// <summary>Eases by a curve evaluated over the progress 0 to 1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) s.Curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles; -1 (or any negative) loops for ever; 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) { s.Loops = count < 0 ? -1 : Math.Max(1, count); s.LoopType = type; }
        return this;
    }

    /// <summary>True: runs on unscaled real time, so a time scale of 0 does not stop it.</summary>
    public Tween SetUpdate(bool realTime)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) s.RealTime = realTime;
        return this;
    }

    /// <summary>Replaces the completion callback. It runs once, after the end value is set, when the tween completes.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Index is var i and >= 0) { var e = _runner!.GetExtras(i); e.OnComplete = callback; e.OnCompleteState = null; e.OnCompleteInvoker = null; }
        return this;
    }

    /// <summary>A completion callback that receives <paramref name="state"/>, so a static lambda needs no closure.</summary>
    public Tween OnComplete<T>(Action<T> callback, T state) where T : class
    {
        if (Index is var i and >= 0) { var e = _runner!.GetExtras(i); e.OnComplete = callback; e.OnCompleteState = state; e.OnCompleteInvoker = CallbackInvoker<T>.Invoke; }
        return this;
    }

    /// <summary>The object by which this tween is found, completed and killed; a destroyed component or scene object ends it.</summary>
    public Tween SetTarget(object? target)
    {
        ref var s = ref Live;
        if (!Unsafe.IsNullRef(ref s)) s.SetTarget(target);
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end (an endless tween just stops).</summary>
    public void Kill(bool complete = false, bool withCallbacks = false)
    {
        if (Index is var i and >= 0) _runner!.Kill(i, complete, withCallbacks);
    }

    /// <summary>Jumps to the end and stops. An endless tween cannot be completed and goes on.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (Index is var i and >= 0 && !_runner!.StateAt(i).Infinite) _runner.Finish(i, withCallbacks);
    }

    /// <summary>Where the live tween stands in its runner now (it moves as ended tweens are dropped), or -1.</summary>
    private int Index => _runner?.IndexOf(_id, _generation) ?? -1;

    private ref TweenState Live => ref Index is var i and >= 0 ? ref _runner!.StateAt(i) : ref Unsafe.NullRef<TweenState>();
}
