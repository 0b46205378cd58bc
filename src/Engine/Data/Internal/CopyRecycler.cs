namespace Vantric.Engine.Data.Internal;

/// <summary>
/// One world's destroyed objects of recycling copies, kept by the template object each was copied from, so the
/// next recycling copy of that template is made of them instead of new ones (see
/// <see cref="SceneObject.InstantiateRecycled{T}"/>). An object waits until two frames have ended after its
/// destruction: by then every per-frame list, routine and tween of the engine has let go of it. A template object
/// keeps at most <see cref="SparesPerOriginal"/> of them, enough for a copy made in every frame.
/// </summary>
internal sealed class CopyRecycler
{
    public const int SparesPerOriginal = 2;
    private const int FramesToWait = 2;

    private readonly Dictionary<SceneObject, Queue<Spare>> _spares = new(ReferenceEqualityComparer.Instance);
    private int _framesEnded;

    /// <summary>The world's frame is over: what was destroyed in it is one frame nearer to reuse.</summary>
    public void EndFrame() => _framesEnded++;

    /// <summary>
    /// Keeps a destroyed object with its components for a later copy of its original; false when there is no room.
    /// Allocates nothing: an object destroyed in play (an enemy eaten) makes no garbage.
    /// </summary>
    public bool Keep(SceneObject destroyed)
    {
        if (!_spares.TryGetValue(destroyed.CopiedFrom!, out var queue) || queue.Count >= SparesPerOriginal) return false;
        queue.Enqueue(new Spare(destroyed, _framesEnded));
        return true;
    }

    /// <summary>
    /// The longest-kept destroyed copy of <paramref name="original"/> that may be reused now, or none. The first
    /// call for an original makes the room its copies are kept in, while the copy is made.
    /// </summary>
    public SceneObject? Take(SceneObject original)
    {
        if (!_spares.TryGetValue(original, out var queue))
        {
            _spares[original] = new Queue<Spare>(SparesPerOriginal);
            return null;
        }
        if (queue.Count == 0) return null;
        if (_framesEnded - queue.Peek().DestroyedAfter < FramesToWait) return null;
        return queue.Dequeue().Object;
    }

    private readonly record struct Spare(SceneObject Object, int DestroyedAfter);
}
