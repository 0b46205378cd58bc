using System.Reflection;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// How a <see cref="Singleton{T}"/> class treats its instance. A class without it behaves as
/// (<c>Enable</c>, <c>Ignore</c>, <c>Enable</c>, <c>Component</c>); a subclass inherits its base's unless it declares its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class SingletonAttribute(
    DontDestroyOnLoadMode _dontDestroyOnLoad,
    MultipleInstanceMode _multipleInstance,
    AutoCreateMode _autoCreate,
    DestroyMode _destroy) : Attribute
{
    /// <summary>The settings of a class that declares none.</summary>
    public static readonly SingletonAttribute Default =
        new(DontDestroyOnLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Enable, DestroyMode.Component);

    public DontDestroyOnLoadMode DontDestroyOnLoad { get; } = _dontDestroyOnLoad;
    public MultipleInstanceMode MultipleInstance { get; } = _multipleInstance;
    public AutoCreateMode AutoCreate { get; } = _autoCreate;
    public DestroyMode Destroy { get; } = _destroy;

    /// <summary>The settings of <paramref name="_type"/>, its own or inherited, or <see cref="Default"/>.</summary>
    public static SingletonAttribute Of(Type _type) => _type.GetCustomAttribute<SingletonAttribute>(inherit: true) ?? Default;
}
