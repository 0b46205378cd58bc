using System.Text.Json;
using System.Text.Json.Serialization;
using Vantric.Engine;
using Vantric.Engine.Effects;
using Game.Content.Effects;
using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>
/// The levels in play order, built from the level files the catalogue file names. A file that is refused is
/// reported in one line (file, JSON path, what is wrong) and left out; the others still load. Files that change
/// on disk are built again by <see cref="ReloadChanged"/>, so a designer sees an edit at the next title.
/// </summary>
public sealed partial class LevelCatalog
{
    public const string FileName = "catalogue.json";
    public const string FolderName = "Levels";
    private const int MaxCatalogueBytes = 256 * 1024;

    private readonly List<Entry> _entries = new();
    private readonly Log _log;
    private readonly ParticleEffect _blood = EffectTemplates.Blood();

    /// <summary>The shipped levels' folder beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Resources", FolderName);

    /// <summary>The levels that loaded, in play order.</summary>
    public List<TemplateLevelData> Levels { get; } = new();
    /// <summary>The first position of the list that repeats once every level has been played.</summary>
    public int RepeatFrom { get; private set; }
    /// <summary>The files behind <see cref="Levels"/>, position for position.</summary>
    public IReadOnlyList<string> Files => _entries.ConvertAll(static entry => entry.Path);

    private LevelCatalog(Log log) => _log = log;

    /// <summary>The shipped levels built, with refusals on a log of their own (for tests and tools).</summary>
    public static List<TemplateLevelData> CreateLevels() => Load(ShippedFolder, new Log()).Levels;

    /// <summary>Every level the catalogue in <paramref name="folder"/> names, in its order.</summary>
    public static LevelCatalog Load(string folder, Log log)
    {
        var catalogue = new LevelCatalog(log);
        var (files, repeatFrom) = catalogue.ReadCatalogue(Path.Combine(folder, FileName));
        foreach (var file in files) catalogue.Add(Path.Combine(folder, file));
        catalogue.RepeatFrom = Math.Clamp(repeatFrom, 0, Math.Max(0, catalogue.Levels.Count - 1));
        if (catalogue.Levels.Count == 0) log.Error($"No level could be loaded from {Path.Combine(folder, FileName)}.");
        return catalogue;
    }

    /// <summary>One level file on its own, played over and over.</summary>
    public static LevelCatalog Single(string file, Log log)
    {
        var catalogue = new LevelCatalog(log);
        catalogue.Add(Path.GetFullPath(file));
        if (catalogue.Levels.Count == 0) log.Error($"The level file {file} cannot be played.");
        return catalogue;
    }

    /// <summary>A design held in memory (the editor's), as the only level; nothing to reload.</summary>
    public static LevelCatalog Of(LevelDesign design, Log log)
    {
        var catalogue = new LevelCatalog(log);
        catalogue.Levels.Add(LevelBuilder.Build(design, catalogue._blood));
        return catalogue;
    }

    /// <summary>Builds again every level whose file changed since it was read; false when none did.</summary>
    public bool ReloadChanged()
    {
        bool any = false;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var stamp = Stamp(entry.Path);
            if (stamp == entry.Stamp) continue;
            _entries[i] = entry with { Stamp = stamp };
            if (Build(entry.Path) is not { } level) continue;
            Levels[i] = level;
            _log.Info($"Level file reloaded: {Path.GetFileName(entry.Path)} ({level.Name})");
            any = true;
        }
        return any;
    }

    private void Add(string path)
    {
        var stamp = Stamp(path);
        if (Build(path) is not { } level) return;
        _entries.Add(new Entry(path, stamp));
        Levels.Add(level);
    }

    private TemplateLevelData? Build(string path)
    {
        try
        {
            return LevelBuilder.Build(LevelFile.Load(path), _blood);
        }
        catch (LevelFileException refused)
        {
            _log.Warning($"Level file refused: {refused.Message}");
            return null;
        }
    }

    private (List<string> Files, int RepeatFrom) ReadCatalogue(string path)
    {
        try
        {
            if (!DataFile.TryReadText(path, MaxCatalogueBytes, out var text))
            {
                _log.Error($"The level catalogue {path} is missing.");
                return ([], 0);
            }
            var catalogue = JsonSerializer.Deserialize(text, CatalogueJson.Default.CatalogueFile);
            return catalogue?.levels is { } files ? (files, catalogue.repeatFrom) : throw new JsonException("\"levels\" is missing");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"The level catalogue {path} cannot be read: {error.Message}");
            return ([], 0);
        }
    }

    private static DateTime Stamp(string path) => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;

    private readonly record struct Entry(string Path, DateTime Stamp);

    /// <summary>The catalogue file: the level files in play order and where the repeat starts.</summary>
    private sealed record CatalogueFile(int format, List<string>? levels, int repeatFrom);

    /// <summary>The catalogue's JSON, generated with the game so a natively compiled build reads it too.</summary>
    [JsonSerializable(typeof(CatalogueFile))]
    [JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class CatalogueJson : JsonSerializerContext;
}
