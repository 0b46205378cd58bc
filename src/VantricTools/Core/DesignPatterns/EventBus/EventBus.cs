using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Core.DesignPatterns;

/// <summary>
/// Where code that does not know each other meets on an event named by a class: <see cref="Get{T}"/> gives the
/// one instance of an event class, created on first request and kept until the singleton statics are reset
/// (a fresh world in a test). Listeners are not watched: a component removes its handlers before it is destroyed.
/// </summary>
public static partial class EventBus
{
    private static EventBusHub? m_eventBusHub;

    static EventBus() => SingletonStatics.Track(static () => m_eventBusHub = null);

    internal static EventBusHub Hub => m_eventBusHub ??= new EventBusHub();

    public static T Get<T>() where T : BaseEventBusAction, new() => Hub.Get<T>();
}
