using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;

namespace VantricTools.Core.Helpers.Internal;

/// <summary>
/// What the pooler knows of one copy: its template, its place in the template's in-use list (a node it keeps
/// for life, so handing out and returning allocate nothing) and its delayed return, reused from one to the next.
/// </summary>
internal sealed class PooledCopy : IEnumerator
{
    public readonly SceneObject Template;
    public readonly SceneObject Copy;
    public readonly LinkedListNode<SceneObject> InUse;
    public Routine DelayedReturn;
    private readonly WaitSeconds m_wait = new(0f, realTime: false);
    private int m_step;

    public PooledCopy(SceneObject _template, SceneObject _copy)
    {
        Template = _template;
        Copy = _copy;
        InUse = new LinkedListNode<SceneObject>(_copy);
    }

    public bool IsHandedOut => InUse.List != null;

    /// <summary>Makes this copy's delayed-return routine ready to run again, waiting <paramref name="_seconds"/>.</summary>
    public IEnumerator PrepareDelayedReturn(float _seconds)
    {
        m_wait.Duration = _seconds;
        m_step = 0;
        return this;
    }

    object? IEnumerator.Current => m_step == 1 ? m_wait : null;

    bool IEnumerator.MoveNext()
    {
        switch (m_step++)
        {
            case 0:
                return true;
            case 1:
                DelayedReturn = default;
                ObjectPooler.Destroy(Copy);
                return false;
            default:
                return false;
        }
    }

    void IEnumerator.Reset() => m_step = 0;
}
