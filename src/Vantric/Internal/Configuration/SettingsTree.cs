using System.Collections;
using System.Reflection;
using System.Text.Json;
using Vantric.Engine;

namespace Vantric.Internal.Configuration;

/// <summary>
/// Settings as a tree of sections (objects such as a platform's configuration) and values: an override is
/// merged into it section by section, and nulls a file gave are replaced by defaults. Start-up only (reflection).
/// </summary>
internal static class SettingsTree
{
    private const int MaxDepth = 4;

    /// <summary>Applies the JSON object <paramref name="text"/> to <paramref name="target"/>; throws <see cref="JsonException"/> when it does not fit.</summary>
    public static void Merge(string text, object target)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it is not a JSON object");
        Merge(document.RootElement, target);
    }

    /// <summary>
    /// A file may say null where a text or a section belongs; the SDK reads these values without checking, so
    /// each such value becomes its default (an empty text, an empty list, a section of defaults).
    /// </summary>
    public static T WithoutNulls<T>(T settings) where T : class
    {
        ReplaceNulls(settings, depth: 0);
        return settings;
    }

    /// <summary>Each field the JSON names replaces the target's value, except a section, whose own fields are merged.</summary>
    private static void Merge(JsonElement json, object target)
    {
        foreach (var field in json.EnumerateObject())
        {
            var property = target.GetType().GetProperty(field.Name, BindingFlags.Public | BindingFlags.Instance);
            if (property is not { CanRead: true, CanWrite: true }) continue;
            if (field.Value.ValueKind == JsonValueKind.Object && IsSection(property.PropertyType) && property.GetValue(target) is { } section)
                Merge(field.Value, section);
            else property.SetValue(target, field.Value.Deserialize(property.PropertyType, Json.Options));
        }
    }

    private static void ReplaceNulls(object target, int depth)
    {
        if (depth > MaxDepth) return;
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0 || property.PropertyType.IsValueType) continue;
            var value = property.GetValue(target);
            if (value == null)
            {
                value = DefaultOf(property.PropertyType);
                if (value == null) continue;
                property.SetValue(target, value);
            }
            if (IsSection(property.PropertyType)) ReplaceNulls(value, depth + 1);
        }
    }

    private static object? DefaultOf(Type type) =>
        type == typeof(string) ? "" : type.GetConstructor(Type.EmptyTypes) != null ? Activator.CreateInstance(type) : null;

    private static bool IsSection(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);
}
