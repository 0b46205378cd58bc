namespace VantricTools.Core.DesignPatterns;

public static partial class EventBus
{
    /// <summary>
    /// An event without arguments. Handlers run in the order they were added, once per addition; a handler
    /// that throws stops the call and the exception reaches the caller of <see cref="Invoke"/>.
    /// </summary>
    public abstract class EventBusAction : BaseEventBusAction
    {
        private Action? m_callback;

        public void AddListener(Action _handler) => m_callback += _handler;

        /// <summary>Removes the last addition of <paramref name="_handler"/>; one never added changes nothing.</summary>
        public void RemoveListener(Action _handler) => m_callback -= _handler;

        public void RemoveAllListener() => m_callback = null;

        public void Invoke() => m_callback?.Invoke();
    }

    /// <summary>An event that passes one <typeparamref name="T"/> to its handlers; otherwise as <see cref="EventBusAction"/>.</summary>
    public abstract class EventBusAction<T> : BaseEventBusAction
    {
        private Action<T>? m_callback;

        public void AddListener(Action<T> _handler) => m_callback += _handler;

        public void RemoveListener(Action<T> _handler) => m_callback -= _handler;

        public void RemoveAllListener() => m_callback = null;

        public void Invoke(T _arg) => m_callback?.Invoke(_arg);
    }
}
