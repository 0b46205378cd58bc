namespace Game.Content.Levels;

/// <summary>
/// A kind of level content as a level file names it ("wall", "enemy", "tree"…): its designer values and how the
/// level kit builds it. The reader, the check, the writer and the editor's panel all work from this description.
/// </summary>
public sealed class LevelKind
{
    public string Name { get; }
    /// <summary>A few words for the editor's palette and the schema.</summary>
    public string Summary { get; }
    public IReadOnlyList<LevelProperty> Properties { get; }
    /// <summary>Content that walks a path of waypoints (an enemy); its place is its first waypoint.</summary>
    public bool HasPath { get; init; }
    /// <summary>False for content that spans the level and cannot be turned (a cross wall).</summary>
    public bool Turns { get; init; } = true;
    /// <summary>Roughly how far from its place the content reaches, in metres, for picking it with the mouse.</summary>
    public Func<LevelItem, float> Reach { get; init; } = static _ => 1f;
    internal Action<LevelKit, LevelItem> Build { get; }

    internal LevelKind(string name, string summary, LevelProperty[] properties, Action<LevelKit, LevelItem> build)
    {
        Name = name;
        Summary = summary;
        Properties = properties;
        Build = build;
    }

    public LevelProperty? Property(string name)
    {
        foreach (var property in Properties)
            if (property.Name == name) return property;
        return null;
    }

    /// <summary>The name with its article, for messages: "an enemy", "a wall".</summary>
    public string WithArticle => ("aeiou".Contains(Name[0]) ? "an " : "a ") + Name;

    public override string ToString() => Name;
}
