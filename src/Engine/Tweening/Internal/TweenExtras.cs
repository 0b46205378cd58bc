using System.Numerics;

namespace Vantric.Engine.Tweening.Internal;

/// <summary>
/// The parts of a tween's state that the per-frame walk seldom reads: the shake's settings and cached
/// waypoints, the look-at's up direction and the completion callback. Kept apart so the state the walk
/// reads for every tween stays small; made when first needed, pooled by the runner for reuse.
/// </summary>
internal sealed class TweenExtras
{
    public Vector3 Up;                  // look-at tweens

    public Vector3 Strength;            // shakes
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;
    public uint Seed;
    public int Segments;
    public int WaypointCycle, WaypointIndex = -1; // the segment whose two ends are cached below
    public Vector3 WaypointFrom, WaypointTo;

    public Delegate? OnComplete;
    public object? OnCompleteState;
    public Action<Delegate, object?>? OnCompleteInvoker;

    public void Reset()
    {
        FadeOut = false;
        Randomness = 0f;
        WaypointIndex = -1;
        OnComplete = null;
        OnCompleteState = null;
        OnCompleteInvoker = null;
    }
}
