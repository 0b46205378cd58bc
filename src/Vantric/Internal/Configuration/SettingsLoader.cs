using System.Reflection;
using System.Text.Json;
using Engine;

namespace Vantric.Internal.Configuration;

/// <summary>
/// Loads an SDK settings asset: the shipped resource (or its defaults, with one clear log line when it is
/// missing or unreadable), then an optional file of the same name in the data folder whose top-level fields
/// replace the shipped ones; a section it names (a platform's configuration) is merged field by field, so an
/// override that holds only the keys keeps the shipped identifiers. Real keys live in that file, never in the
/// repository.
/// </summary>
internal static class SettingsLoader
{
    public static T Load<T>(World world, string name, string? dataFolder) where T : DataAsset, new()
    {
        var shipped = WithoutNulls(Shipped<T>(world, name));
        var overridePath = dataFolder == null ? null : Path.Combine(dataFolder, name + ".json");
        if (overridePath == null || !File.Exists(overridePath)) return shipped;
        // A copy through JSON shares no section with the shipped asset, so merging into it leaves that one as it is.
        var merged = Json.Deserialize<T>(Json.Serialize(shipped))!;
        if (Read(overridePath, text => Override(text, merged)) is { } error)
        {
            world.Log.Warning($"The SDK settings override {overridePath} is unreadable ({error}); the shipped \"{name}\" is used.");
            return shipped;
        }
        world.Log.Info($"SDK settings \"{name}\" take their values from {overridePath}.");
        return WithoutNulls(merged);
    }

    private static T Shipped<T>(World world, string name) where T : DataAsset, new()
    {
        // An asset the game registered in code wins over the file, as it does for every resource.
        if (world.Resources.IsRegistered(name) && world.Resources.Load<T>(name) is { } registered) return registered;
        var path = Path.Combine(world.Resources.Folder, name + ".json");
        if (!File.Exists(path))
        {
            world.Log.Warning($"The SDK resource \"{name}\" is missing; its defaults are used.");
            return Defaults<T>(world, name);
        }
        T? loaded = null;
        if (Read(path, text => loaded = Json.Deserialize<T>(text) ?? throw new JsonException("it holds null")) is { } error)
        {
            world.Log.Warning($"The SDK resource \"{name}\" at {path} is unreadable ({error}); its defaults are used.");
            return Defaults<T>(world, name);
        }
        world.Resources.Register(name, loaded!);
        return loaded!;
    }

    private static T Defaults<T>(World world, string name) where T : DataAsset, new()
    {
        var defaults = new T();
        world.Resources.Register(name, defaults);
        return defaults;
    }

    private static void Override(string text, object target)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it is not a JSON object");
        Merge(document.RootElement, target);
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

    private static bool IsSection(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// A file may say null where a text or a section belongs; the SDK reads these values without checking, so
    /// each such value becomes its default (an empty text, an empty list, a section of defaults).
    /// </summary>
    private static T WithoutNulls<T>(T settings) where T : class
    {
        ReplaceNulls(settings, depth: 0);
        return settings;
    }

    private static void ReplaceNulls(object target, int depth)
    {
        if (depth > 4) return;
        foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0) continue;
            var type = property.PropertyType;
            if (type.IsValueType) continue;
            var value = property.GetValue(target);
            if (value == null)
            {
                value = type == typeof(string) ? "" : type.GetConstructor(Type.EmptyTypes) != null ? Activator.CreateInstance(type) : null;
                if (value == null) continue;
                property.SetValue(target, value);
            }
            if (type != typeof(string) && value is not System.Collections.IEnumerable) ReplaceNulls(value, depth + 1);
        }
    }

    /// <summary>Reads and applies a file; the reason it could not be, or none.</summary>
    private static string? Read(string path, Action<string> apply)
    {
        try
        {
            var text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text)) return "the file is empty";
            apply(text);
            return null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return error.Message;
        }
    }
}
