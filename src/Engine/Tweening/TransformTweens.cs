/*
 * Forwards calls on a transform to a world's tween runner and keeps no state itself. Starting a
 * tween needs the transform's own World and returns a handle for chaining settings, while
 * querying, killing and completing go through Runner, which tolerates a missing world.
 */
using System.Numerics;

namespace Vantric.Engine.Tweening;

/// <summary>Short forms of the transform tweens, run by the transform's own world.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        transform.World.Tweens.MoveTo(transform, end, duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        transform.World.Tweens.LocalMoveTo(transform, end, duration);

    /// <summary>
    /// Turns the short way round: an end 270 degrees away is reached by 90 degrees the other way.
    /// </summary>
    public static Tween RotateTo(this Transform transform, Quaternion end, float duration) =>
        transform.World.Tweens.RotateTo(transform, end, duration);

    public static Tween LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        transform.World.Tweens.LocalRotateTo(transform, end, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        transform.World.Tweens.ScaleTo(transform, end, duration);

    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.World.Tweens.ScaleTo(transform, new Vector3(end), duration);

    /// <summary>
    /// The point becomes an end rotation once, when the tween begins, so moving the transform
    /// afterwards does not re-aim it.
    /// </summary>
    public static Tween LookAtTween(this Transform transform, Vector3 point, float duration, Vector3? up = null) =>
        transform.World.Tweens.LookAt(transform, point, duration, up);

    /// <summary>
    /// For example, duration 0.5 with vibrato 10 gives 5 segments, and fadeOut scales the first
    /// waypoint by 0.8.
    /// </summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.World.Tweens.ShakeRotation(transform, duration, strength, vibrato, randomness, fadeOut);

    // The queries also answer for an object that is leaving its scene (as in its OnDestroy).
    public static bool IsTweening(this Transform transform) => Runner(transform)?.IsTweening(transform) ?? false;

    public static int KillTweens(this Transform transform, bool complete = false, bool withCallbacks = false) =>
        Runner(transform)?.Kill(transform, complete, withCallbacks) ?? 0;

    public static int CompleteTweens(this Transform transform, bool withCallbacks = true) =>
        Runner(transform)?.Complete(transform, withCallbacks) ?? 0;

    /// <summary>
    /// Null only when the scene object has no world and none is current; callers turn that into
    /// false or 0.
    /// </summary>
    private static TweenRunner? Runner(Transform transform) => (transform.SceneObject.World ?? World.Current)?.Tweens;
}
