using Vantric.Engine;

namespace VantricTools.Core.DesignPatterns;

public static partial class EventBus
{
    /// <summary>The map from an event class to its one instance.</summary>
    public sealed class EventBusHub
    {
        private readonly Dictionary<Type, BaseEventBusAction> m_eventBusActions = new();

        internal EventBusHub() { }

        public T Get<T>() where T : BaseEventBusAction, new() =>
            m_eventBusActions.TryGetValue(typeof(T), out var action) ? (T)action : Register<T>();

        /// <summary>Creates and keeps the instance of <typeparamref name="T"/>; a class already known keeps its instance.</summary>
        internal T Register<T>() where T : BaseEventBusAction, new()
        {
            if (m_eventBusActions.TryGetValue(typeof(T), out var known))
            {
                World.Current?.Log.Error($"EventBusAction already registered for type {typeof(T).FullName}");
                return (T)known;
            }
            var action = new T();
            m_eventBusActions.Add(typeof(T), action);
            return action;
        }
    }
}
