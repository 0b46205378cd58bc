using System.Collections.Concurrent;
using System.Reflection;
using Vantric.Engine;

namespace VantricTools.Core.Extensions;

/// <summary>Copying the state of one component into another of the same class.</summary>
public static class ComponentX
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> m_members = new();

    /// <summary>
    /// Copies the writable properties and the fields that the class itself declares (not inherited ones) from
    /// <paramref name="other"/>; returns <paramref name="comp"/>, or none when the two are of different classes.
    /// A property that cannot be copied logs "GetCopyOf error" and the copy goes on.
    /// </summary>
    public static T? CopyFieldsOf<T>(this T comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;
        var (fields, properties) = m_members.GetOrAdd(type, static t => (t.GetFields(Declared), Writable(t)));
        foreach (var property in properties)
        {
            try { property.SetValue(comp, property.GetValue(other)); }
            catch (TargetInvocationException) { comp.SceneObject.World?.Log.Error("GetCopyOf error"); }
        }
        foreach (var field in fields)
            if (!field.IsInitOnly) field.SetValue(comp, field.GetValue(other));
        return comp;
    }

    private static PropertyInfo[] Writable(Type type)
    {
        var writable = new List<PropertyInfo>();
        foreach (var property in type.GetProperties(Declared))
            if (property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0) writable.Add(property);
        return [.. writable];
    }
}
