using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Vantric.Engine.Data.Internal;

/// <summary>
/// Brings a component back to the state <c>new T()</c> gives: every instance field of its class and of its base
/// classes is cleared, then the parameterless constructor runs again on the same instance, field initialisers
/// included. Compiled once per class: a recycled level copy resets hundreds of components.
/// </summary>
internal static class ComponentReset
{
    private static readonly ConcurrentDictionary<Type, Action<Component>?> ResetsByType = new();

    /// <summary>Whether a component of <paramref name="type"/> can be reset; only classes with a public parameterless constructor can.</summary>
    public static bool CanReset(Type type) => ResetOf(type) != null;

    public static void Reset(Component component) => ResetOf(component.GetType())!(component);

    private static Action<Component>? ResetOf(Type type) => ResetsByType.GetOrAdd(type, static t => Compile(t));

    private static Action<Component>? Compile(Type type)
    {
        var constructor = type.GetConstructor(Type.EmptyTypes);
        if (constructor == null || type.IsAbstract) return null;
        var method = new DynamicMethod("Reset" + type.Name, null, [typeof(Component)], typeof(ComponentReset).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldflda, field);
                il.Emit(OpCodes.Initobj, field.FieldType);
            }
        il.Emit(OpCodes.Ldloc, target);
        il.Emit(OpCodes.Call, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component>>();
    }
}
