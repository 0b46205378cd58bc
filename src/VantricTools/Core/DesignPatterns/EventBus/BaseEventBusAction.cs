namespace VantricTools.Core.DesignPatterns;

/// <summary>Base of every event class of the <see cref="EventBus"/>.</summary>
public abstract class BaseEventBusAction;
