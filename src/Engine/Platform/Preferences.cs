using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantric.Engine;

/// <summary>
/// Small persistent key-value settings (integers, floats and texts) in one JSON file of the data folder.
/// Changes are written atomically at the end of the frame they were made in, or at once by <see cref="Save"/>.
/// Keys of other kinds are kept as they were; a value that cannot be read as the kind asked for gives the
/// fallback, is reported once, and the file is set aside before that value is replaced.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    /// <summary>Far above any real preferences file: a larger one is not ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly Dictionary<string, JsonNode?> _values = new();
    private readonly HashSet<string> _misread = new();
    private readonly Log _log;
    private bool _dirty;
    private bool _failing;
    private bool _leaveFileAlone;
    private bool _setAsideBeforeSave;

    public string? FilePath { get; }

    internal Preferences(string? dataPath, Log log, bool readOnly = false)
    {
        _log = log;
        _leaveFileAlone = readOnly;
        if (dataPath == null) return;
        FilePath = Path.Combine(dataPath, FileName);
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        Replacing(key);
        _dirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _setAsideBeforeSave |= _misread.Count > 0;
        _misread.Clear();
        _dirty = true;
    }

    /// <summary>The whole number under the key; a number with a fraction or a value of another kind gives the fallback.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!_values.TryGetValue(key, out var node)) return fallback;
        if (node is JsonValue value && ReadWholeNumber(value) is { } number) return number;
        return Misread(key, node, "a whole number", fallback);
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!_values.TryGetValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out float number) && float.IsFinite(number))
            return number;
        return Misread(key, node, "a number", fallback);
    }

    public string GetString(string key, string fallback = "")
    {
        if (!_values.TryGetValue(key, out var node)) return fallback;
        if (node is JsonValue value && value.TryGetValue(out string? text)) return text;
        return Misread(key, node, "a text", fallback);
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores a finite number; NaN and the infinities cannot be written to the file and are refused here.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Preferences can store only finite numbers, not {value} under \"{key}\".");
        Set(key, JsonValue.Create(value));
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    private void Set(string key, JsonNode value)
    {
        Replacing(key);
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>
    /// Writes every value. A folder that cannot be written is reported once with a warning and play goes on:
    /// the values stay in memory and the next change tries again, since each write holds all of them.
    /// A file that could not be opened at start is never overwritten.
    /// </summary>
    public void Save()
    {
        _dirty = false;
        if (FilePath == null || _leaveFileAlone) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values) root[key] = value?.DeepClone();
        try
        {
            if (_setAsideBeforeSave) KeepUnreadValues();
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

    private static int? ReadWholeNumber(JsonValue value)
    {
        if (value.TryGetValue(out int number)) return number;
        if (value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out double real)) return null;
        return real == Math.Floor(real) && real >= int.MinValue && real <= int.MaxValue ? (int)real : null;
    }

    private T Misread<T>(string key, JsonNode? node, string expected, T fallback)
    {
        if (_misread.Add(key))
            _log.Warning($"Preferences value \"{key}\" is {node?.ToJsonString() ?? "null"}, not {expected}; the default is used, and the file is set aside before the value is replaced.");
        return fallback;
    }

    /// <summary>A value the game could not read is about to be lost: the file that holds it is set aside first.</summary>
    private void Replacing(string key) => _setAsideBeforeSave |= _misread.Remove(key);

    private void KeepUnreadValues()
    {
        if (File.Exists(FilePath)) _log.Warning($"Preferences file {FilePath} held values that could not be read; it was moved to {AtomicFile.SetAside(FilePath!)}.");
        _setAsideBeforeSave = false;
    }

    private string SetAside()
    {
        // A folder this run only reads (another game holds it) is never changed, not even to set a file aside.
        if (_leaveFileAlone) return "it is left as it is";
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
        string text;
        try
        {
            if (!DataFile.TryReadText(FilePath!, MaxFileBytes, out text)) return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _leaveFileAlone = true;
            _log.Warning($"Preferences file {FilePath} cannot be opened ({exception.Message}); it is left as it is, and this run plays on defaults without saving them.");
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception exception)
        {
            // Whatever the parser objects to (bad syntax, a duplicate key, deep nesting), the file is not ours to read.
            _values.Clear();
            _log.Warning($"Preferences file {FilePath} is unreadable ({exception.Message}); {SetAside()} and defaults are used.");
        }
    }

    private void Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the top level is not an object");
        foreach (var (key, node) in root)
        {
            if (!_values.TryAdd(key, node?.DeepClone())) throw new JsonException($"the key \"{key}\" appears twice");
        }
    }
}
