using System.Text.Json;
using Vantric.Engine;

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
        var shipped = SettingsTree.WithoutNulls(Shipped<T>(world, name));
        var overridePath = dataFolder == null ? null : Path.Combine(dataFolder, name + ".json");
        if (overridePath == null || !(File.Exists(overridePath) || Directory.Exists(overridePath))) return shipped;
        // A copy through JSON shares no section with the shipped asset, so merging into it leaves that one as it is.
        var merged = Json.Deserialize<T>(Json.Serialize(shipped))!;
        if (Read(overridePath, text => SettingsTree.Merge(text, merged)) is { } error)
        {
            world.Log.Warning($"The SDK settings override {overridePath} is unreadable ({error}); the shipped \"{name}\" is used.");
            return shipped;
        }
        world.Log.Info($"SDK settings \"{name}\" take their values from {overridePath}.");
        return SettingsTree.WithoutNulls(merged);
    }

    private static T Shipped<T>(World world, string name) where T : DataAsset, new()
    {
        // An asset the game registered in code wins over the file, as it does for every resource.
        if (world.Resources.IsRegistered(name) && world.Resources.Load<T>(name) is { } registered) return registered;
        var path = Path.Combine(world.Resources.Folder, name + ".json");
        if (!File.Exists(path) && !Directory.Exists(path))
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

    /// <summary>Reads (through <see cref="DataFile"/>) and applies a file; the reason it could not be, or none.</summary>
    private static string? Read(string path, Action<string> apply)
    {
        try
        {
            if (!DataFile.TryReadText(path, Resources.MaxFileBytes, out var text)) return "the file is gone";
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
