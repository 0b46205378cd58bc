using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Small persistent key-value settings (integers, floats and texts) in one JSON file of the data folder.
/// Changes are written atomically at the end of the frame they were made in, or at once by <see cref="Save"/>.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly Dictionary<string, JsonValue> _values = new();
    private readonly Log _log;
    private bool _dirty;
    private bool _failing;

    public string? FilePath { get; }

    internal Preferences(string? dataPath, Log log)
    {
        _log = log;
        if (dataPath == null) return;
        FilePath = Path.Combine(dataPath, FileName);
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);
    public void DeleteAll() { _values.Clear(); _dirty = true; }

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.TryGetValue(out int i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.TryGetValue(out float f) ? f : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.TryGetValue(out string? s) ? s : fallback;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    private void Set(string key, JsonValue value)
    {
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// Writes every value. A folder that cannot be written is reported once with a warning and play goes on:
    /// the values stay in memory and the next change tries again, since each write holds all of them.
    /// </summary>
    public void Save()
    {
        _dirty = false;
        if (FilePath == null) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values) root[key] = value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(Indented));
            _failing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Warning($"Preferences could not be saved to {FilePath} ({exception.Message}); they are kept until the next change saves them.");
            _failing = true;
        }
    }

    internal void SaveIfChanged()
    {
        if (_dirty) Save();
    }

    private string SetAside()
    {
        try
        {
            return $"it was moved to {AtomicFile.SetAside(FilePath!)}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({exception.Message})";
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath!)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
                if (node is JsonValue value) _values[key] = (JsonValue)value.DeepClone();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _values.Clear();
            _log.Warning($"Preferences file {FilePath} is unreadable ({exception.Message}); {SetAside()} and defaults are used.");
        }
    }
}
