using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>An asset singleton of class <typeparamref name="T"/>; none when its asset is missing.</summary>
public abstract class SingletonAsset<T> : SingletonAsset where T : SingletonAsset<T>
{
    private static T? m_instance;

    static SingletonAsset() => SingletonStatics.Track(static () => m_instance = null);

    public static T? Instance => m_instance;
    protected static T? instance => m_instance;

    protected override void Initialize() => m_instance = (T)this;
}
