using System.Collections;
using Vantric.Engine;

namespace VantricTools.Menus.Transitions;

/// <summary>Changes nothing and lasts a while of game time: it stands still while the time scale is 0.</summary>
public sealed class Wait : Transition
{
    public float Duration { get; set; } = 0.25f;

    public override void Play(Menu _menu, Action? _callback) => Run(_menu, Waiting(Duration, _callback));
    public override void SetToFrom(Menu _menu) => Stop(_menu);
    public override void SetToTo(Menu _menu) => Stop(_menu);

    /// <summary>Waits <paramref name="_duration"/> seconds of scaled time; it never ends in the frame it starts in.</summary>
    public static IEnumerator Waiting(float _duration, Action? _onEnd)
    {
        var time = (World.Current ?? throw new InvalidOperationException("A wait runs inside a world.")).Time;
        double end = time.TimeSinceStart + _duration;
        do yield return null;
        while (time.TimeSinceStart < end);
        _onEnd?.Invoke();
    }
}
