namespace Vantric.Engine;

/// <summary>
/// Named assets: registered in code at start-up, or loaded from "&lt;name&gt;.json" in the resources folder beside
/// the executable. A missing or unreadable asset yields none.
/// </summary>
public sealed class Resources
{
    /// <summary>Far above any settings or constants file: a larger one is not ours.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    private readonly Dictionary<string, object> _assets = new();
    private readonly Log _log;

    public string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    internal Resources(Log log) => _log = log;

    public void Register(string name, object asset)
    {
        if (asset is DataAsset data && data.Name.Length == 0) data.Name = name;
        _assets[name] = asset;
    }

    /// <summary>Whether an asset was registered (or already loaded) under the name, without reading any file.</summary>
    public bool IsRegistered(string name) => _assets.ContainsKey(name);

    public bool Contains(string name) => _assets.ContainsKey(name) || File.Exists(PathOf(name));

    public T? Load<T>(string name) where T : class => Load(name, typeof(T)) as T;

    /// <summary>
    /// The asset under <paramref name="name"/> if it is of <paramref name="type"/>; JSON files are read once, through
    /// <see cref="DataFile"/>. A file that cannot be opened or read yields none, with one warning.
    /// </summary>
    public object? Load(string name, Type type)
    {
        if (_assets.TryGetValue(name, out var known)) return type.IsInstanceOfType(known) ? known : null;
        if (type.IsAbstract) return null;
        var path = PathOf(name);
        try
        {
            if (!DataFile.TryReadText(path, MaxFileBytes, out var text)) return null;
            var asset = Json.Deserialize(text, type) ?? throw new System.Text.Json.JsonException("it holds null");
            Register(name, asset);
            if (asset is DataAsset data) data.CallEnable();
            return asset;
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Warning($"Resource '{name}' at {path} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>The file a resource is read from.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name + ".json");
}
