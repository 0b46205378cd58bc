namespace VantricTools.Core.DesignPatterns;

public static partial class EventBus
{
    /// <summary>
    /// An event without arguments. Its handlers are an ordered list: they run in the order they were added,
    /// once per addition; a handler that throws stops the call and the exception reaches the caller of <see cref="Invoke"/>.
    /// </summary>
    public abstract class EventBusAction : BaseEventBusAction
    {
        private Action[] m_listeners = [];

        public void AddListener(Action _handler) => m_listeners = ListenerArray.With(m_listeners, _handler);

        /// <summary>Removes the last addition of <paramref name="_handler"/>; one never added changes nothing.</summary>
        public void RemoveListener(Action _handler) => m_listeners = ListenerArray.Without(m_listeners, _handler);

        public void RemoveAllListener() => m_listeners = [];

        public void Invoke()
        {
            var listeners = m_listeners;
            for (int i = 0; i < listeners.Length; i++) listeners[i]();
        }
    }

    /// <summary>An event that passes one <typeparamref name="T"/> to its handlers; otherwise as <see cref="EventBusAction"/>.</summary>
    public abstract class EventBusAction<T> : BaseEventBusAction
    {
        private Action<T>[] m_listeners = [];

        public void AddListener(Action<T> _handler) => m_listeners = ListenerArray.With(m_listeners, _handler);

        public void RemoveListener(Action<T> _handler) => m_listeners = ListenerArray.Without(m_listeners, _handler);

        public void RemoveAllListener() => m_listeners = [];

        public void Invoke(T _arg)
        {
            var listeners = m_listeners;
            for (int i = 0; i < listeners.Length; i++) listeners[i](_arg);
        }
    }

    /// <summary>
    /// Copy-on-change arrays of handlers: a handler may add or remove handlers while the event runs, and the call
    /// goes on over the list as it was. A handler is one entry even when it is itself a combination (a + b).
    /// </summary>
    private static class ListenerArray
    {
        public static TDelegate[] With<TDelegate>(TDelegate[] _listeners, TDelegate _handler) where TDelegate : Delegate =>
            _handler == null ? _listeners : [.. _listeners, _handler];

        public static TDelegate[] Without<TDelegate>(TDelegate[] _listeners, TDelegate _handler) where TDelegate : Delegate
        {
            int index = Array.LastIndexOf(_listeners, _handler);
            return index < 0 ? _listeners : [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
        }
    }
}
