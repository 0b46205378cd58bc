/*
 * Finds by reflection which scheduled callbacks a component class overrides, along with its
 * execution order. Of scans a type when first asked and answers from the cache afterwards.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantric.Engine.Core.Internal;

/// <summary>The scheduled callbacks a component class overrides, found once per class.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    PhysicsStep = 4,
    AfterFrame = 8,
}

internal static class CallbackScan
{
    private static readonly ConcurrentDictionary<Type, (ComponentCallbacks, int)> Cache = new();

    public static (ComponentCallbacks callbacks, int order) Of(Type type) => Cache.GetOrAdd(type, Scan);

    private static (ComponentCallbacks, int) Scan(Type type)
    {
        var callbacks = ComponentCallbacks.None;
        if (Overrides(type, "OnFirstFrame")) callbacks |= ComponentCallbacks.FirstFrame;
        if (Overrides(type, "OnFrame")) callbacks |= ComponentCallbacks.Frame;
        if (Overrides(type, "OnPhysicsStep")) callbacks |= ComponentCallbacks.PhysicsStep;
        if (Overrides(type, "OnAfterFrame")) callbacks |= ComponentCallbacks.AfterFrame;
        // The attribute may sit on a base class; without one the order is 0.
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return (callbacks, order);
    }

    /// <summary>
    /// GetMethod finds the most derived version, so an override in an intermediate base class
    /// counts too. The names must match Component's methods: an unknown name gives null, which
    /// would count as overridden.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
