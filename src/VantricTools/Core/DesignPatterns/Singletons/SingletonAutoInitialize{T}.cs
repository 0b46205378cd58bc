using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>An auto-initialised singleton of class <typeparamref name="T"/>; <see cref="Instance"/> never looks up or creates.</summary>
public abstract class SingletonAutoInitialize<T> : SingletonAutoInitialize where T : SingletonAutoInitialize<T>
{
    private static T? m_instance;

    static SingletonAutoInitialize() => SingletonStatics.Track(static () => m_instance = null);

    public static T? Instance => m_instance;
    protected static T? instance => m_instance;

    /// <summary>A subclass that overrides this calls the base, which registers the component.</summary>
    protected override void OnCreate() => m_instance = (T)this;

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }
}
