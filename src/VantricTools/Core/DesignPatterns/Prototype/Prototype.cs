using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// Turns a scene object into a template for copies of itself, such as the rows of a list. The template hides
/// itself on its first frame; <see cref="Clone"/> hands out a copy beside it (same parent, same placement),
/// <see cref="Unclone"/> hides a copy and keeps it in the template's pool for the next <see cref="Clone"/>,
/// last returned first. Destroying the template destroys its pooled copies; copies handed out stay.
/// A subclass that overrides <see cref="OnFirstFrame"/> or <see cref="OnDestroy"/> calls the base.
/// </summary>
public abstract class Prototype<T> : Behaviour where T : Prototype<T>
{
    private T? m_clonedFrom;
    [NonSerializedData] private readonly List<T> m_poolClones = new();

    /// <summary>True for the template: nothing it was cloned from is alive.</summary>
    public bool IsOriginal => !m_clonedFrom.IsAlive();
    protected bool isOriginal => IsOriginal;

    /// <summary>The template at the root of the chain: this object for the template itself.</summary>
    public T Original => IsOriginal ? (T)this : m_clonedFrom!.Original;
    protected T original => Original;

    /// <summary>Clones waiting in the template's pool.</summary>
    public int PooledCount => Original.m_poolClones.Count;

    /// <summary>An active copy beside the template: a pooled one if any (the last returned), else a new one.</summary>
    public T Clone()
    {
        var clone = TakePooled() ?? CreateCopy();
        clone.SceneObject.SetActive(true);
        clone.OnClone();
        return clone;
    }

    /// <summary>The last clone returned to the template that is still alive; one destroyed meanwhile is dropped.</summary>
    private T? TakePooled()
    {
        // Only the template's pool is used, so a clone asked for a clone reuses it too.
        var pool = Original.m_poolClones;
        while (pool.Count > 0)
        {
            var pooled = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (pooled.IsAlive()) return pooled;
        }
        return null;
    }

    /// <summary>Hides this clone and returns it to the template's pool; ignored on the template.</summary>
    public void Unclone()
    {
        if (IsOriginal) return;
        SceneObject.SetActive(false);
        OnUnclone();
        Original.m_poolClones.Add((T)this);
    }

    /// <summary>Called on a clone each time it is handed out.</summary>
    protected abstract void OnClone();

    /// <summary>Called on a clone each time it is returned.</summary>
    protected abstract void OnUnclone();

    protected override void OnFirstFrame()
    {
        if (IsOriginal) SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!IsOriginal) return;
        foreach (var pooled in m_poolClones)
            if (pooled.IsAlive()) pooled.SceneObject.Destroy();
        m_poolClones.Clear();
    }

    private T CreateCopy()
    {
        var parent = Transform.Parent;
        var copy = SceneObject.Instantiate((T)this, parent, keepLocalPlacement: true);
        var from = Transform;
        var to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        if (from is RectTransform rect && to is RectTransform copyRect)
        {
            copyRect.AnchorMin = rect.AnchorMin;
            copyRect.AnchorMax = rect.AnchorMax;
            copyRect.Pivot = rect.Pivot;
            copyRect.SizeDelta = rect.SizeDelta;
        }
        copy.m_clonedFrom = (T)this;
        return copy;
    }
}
