using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// A scene component with one class-wide instance, reached through <see cref="Instance"/>. The instance is
/// either placed in a scene (it registers itself when created) or looked up, and if allowed created, on first
/// access; <see cref="SingletonAttribute"/> sets the rules per class. A subclass that overrides
/// <see cref="OnCreate"/>, <see cref="OnDestroy"/> or <see cref="OnApplicationQuit"/> calls the base.
/// </summary>
[ExecutionOrder(-1000)]
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly SingletonAttribute m_settings = SingletonAttribute.Of(typeof(T));
    private static T? m_instance;
    private static bool m_onApplicationQuit;

    static Singleton() => SingletonStatics.Track(static () => (m_instance, m_onApplicationQuit) = (null, false));

    /// <summary>The registered instance; looked up (and created where allowed) when none is alive. May be none.</summary>
    public static T? Instance
    {
        get
        {
            if (!m_instance.IsAlive()) Resolve(null, null, false);
            return m_instance.IsAlive() ? m_instance : null;
        }
    }

    /// <summary>Same as <see cref="Instance"/>, for subclasses.</summary>
    protected static T? instance => Instance;

    /// <summary>
    /// Resolves the instance with <paramref name="_instance"/> as the newcomer and creates one if none is found,
    /// on <paramref name="_host"/> or on a new scene object, whatever the class's auto-create setting.
    /// </summary>
    public static void Instantiate(T? _instance, SceneObject? _host) => Resolve(_instance, _host, true);

    /// <summary>
    /// Destroys the registered instance, its whole scene object when <paramref name="_destroySceneObject"/> is true.
    /// The instance stays registered and alive until the end of the frame.
    /// </summary>
    public static void Uninstantiate(bool _destroySceneObject)
    {
        if (m_instance.IsAlive()) DestroyInstance(m_instance!, _destroySceneObject);
    }

    /// <summary>Called when a component becomes the registered instance.</summary>
    protected virtual void OnInstantiate() { }

    /// <summary>Called when the registered instance is destroyed.</summary>
    protected virtual void OnUninstantiate() { }

    protected override void OnCreate()
    {
        if (m_instance != this) Resolve((T)this, null, false);
    }

    protected override void OnDestroy()
    {
        if (m_instance != this) return;
        OnUninstantiate();
        m_instance = null;
    }

    /// <summary>Once the application quits, the class is frozen: nothing is looked up or created any more.</summary>
    protected override void OnApplicationQuit() => m_onApplicationQuit = true;

    private static void Resolve(T? _newcomer, SceneObject? _host, bool _force)
    {
        if (m_onApplicationQuit) return;
        var settings = m_settings;
        if (m_instance.IsAlive())
        {
            if (settings.MultipleInstance == MultipleInstanceMode.Ignore)
            {
                // The registered instance handed in again is no newcomer: it must not destroy itself.
                if (_newcomer != null && _newcomer != m_instance) DestroyInstance(_newcomer, settings.Destroy == DestroyMode.SceneObject);
                return;
            }
            Uninstantiate(settings.Destroy == DestroyMode.SceneObject);
        }

        var world = _newcomer?.SceneObject.World ?? _host?.World ?? World.Current;
        Register(world?.Scenes.FindFirst<T>());
        if (m_instance == null && world != null && (_force || settings.AutoCreate == AutoCreateMode.Enable))
            Register(Create(_host, world));
        if (settings.DontDestroyOnLoad == DontDestroyOnLoadMode.Enable && m_instance.IsAlive())
            m_instance!.SceneObject.World?.Scenes.DontDestroyOnLoad(m_instance.SceneObject);
    }

    private static T Create(SceneObject? _host, World _world)
    {
        var previous = World.Current;
        World.Current = _world;
        try
        {
            // Attaching runs the creation callback at once, which registers the same component.
            var host = _host ?? new SceneObject(typeof(T).FullName!);
            return (T)host.AddComponent(typeof(T));
        }
        finally
        {
            World.Current = previous;
        }
    }

    private static void Register(T? _candidate)
    {
        if (m_instance == _candidate) return;
        m_instance = _candidate;
        _candidate?.OnInstantiate();
    }

    private static void DestroyInstance(T _target, bool _destroySceneObject)
    {
        if (_destroySceneObject) _target.SceneObject.Destroy();
        else Destroy(_target);
    }
}
