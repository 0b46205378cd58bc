using Engine.Tweening.Internal;

namespace Engine.Tweening;

/// <summary>
/// Handle of a running tween; its settings chain (<c>t.MoveTo(p, 1).SetEase(Ease.Linear).OnComplete(done)</c>).
/// The state behind it is pooled: once the tween has ended, the generation makes the handle inert, so it never
/// changes or stops a later tween that reuses the state. The default handle is inert too.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? _state;
    private readonly int _generation;
    private readonly TweenRunner? _runner;

    internal Tween(TweenRunner runner, TweenState state)
    {
        _runner = runner;
        _state = state;
        _generation = state.Generation;
    }

    /// <summary>True until the tween completes or is killed (also while it waits for its delay).</summary>
    public bool IsActive => Live != null;

    /// <summary>True while it is active and past its delay.</summary>
    public bool IsPlaying => Live is { } s && _runner!.Elapsed(s) >= 0;

    /// <summary>Seconds before the tween starts, counted from its creation.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } s) s.Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        if (Live is { } s) { s.Ease = ease; s.Overshoot = overshoot; s.Curve = null; }
        return this;
    }

    /// <summary>Eases by a curve evaluated over the progress 0 to 1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (Live is { } s) s.Curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles; -1 (or any negative) loops for ever; 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } s) { s.Loops = count < 0 ? -1 : Math.Max(1, count); s.LoopType = type; }
        return this;
    }

    /// <summary>True: runs on unscaled real time, so a time scale of 0 does not stop it.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (Live is { } s) s.RealTime = realTime;
        return this;
    }

    /// <summary>Replaces the completion callback. It runs once, after the end value is set, when the tween completes.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } s) { var e = s.GetExtras(); e.OnComplete = callback; e.OnCompleteState = null; e.OnCompleteInvoker = null; }
        return this;
    }

    /// <summary>A completion callback that receives <paramref name="state"/>, so a static lambda needs no closure.</summary>
    public Tween OnComplete<T>(Action<T> callback, T state) where T : class
    {
        if (Live is { } s) { var e = s.GetExtras(); e.OnComplete = callback; e.OnCompleteState = state; e.OnCompleteInvoker = CallbackInvoker<T>.Invoke; }
        return this;
    }

    /// <summary>The object by which this tween is found, completed and killed; a destroyed component or scene object ends it.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end (an endless tween just stops).</summary>
    public void Kill(bool complete = false, bool withCallbacks = false)
    {
        if (Live is { } s) _runner!.Kill(s, complete, withCallbacks);
    }

    /// <summary>Jumps to the end and stops. An endless tween cannot be completed and goes on.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (Live is { } s && !s.Infinite) _runner!.Finish(s, withCallbacks);
    }

    private TweenState? Live => _state != null && _state.Generation == _generation && _state.Active ? _state : null;
}
