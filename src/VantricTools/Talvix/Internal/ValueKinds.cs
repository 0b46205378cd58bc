/*
 * Sorts types by exact match, so double or long gives Unsupported, while any enumeration type
 * counts as Enum; the overload for values goes by the runtime type and gives Unsupported for null.
 */
namespace VantricTools.Talvix.Internal;

/// <summary>Which widget kind a type or a value is.</summary>
internal static class ValueKinds
{
    public static ValueKind Of(Type type)
    {
        if (type == typeof(float)) return ValueKind.Float;
        if (type == typeof(int)) return ValueKind.Int;
        if (type == typeof(bool)) return ValueKind.Bool;
        if (type == typeof(string)) return ValueKind.Text;
        if (type.IsEnum) return ValueKind.Enum;
        if (type == typeof(System.Numerics.Vector2)) return ValueKind.Vector2;
        if (type == typeof(System.Numerics.Vector3)) return ValueKind.Vector3;
        return ValueKind.Unsupported;
    }

    public static ValueKind Of(object? value) => value == null ? ValueKind.Unsupported : Of(value.GetType());
}
