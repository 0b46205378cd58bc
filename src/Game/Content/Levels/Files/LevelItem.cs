using System.Numerics;

namespace Game.Content.Levels;

/// <summary>
/// One piece of content of a level design: its kind, its place on the floor (x, z), its turn about the vertical
/// axis, an enemy's waypoints, and the designer values its kind has. A value never set reads as its default.
/// </summary>
public sealed class LevelItem
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public LevelKind Kind { get; }
    /// <summary>Where it stands on the floor: x across the level, z along it. An enemy's is its first waypoint.</summary>
    public Vector2 At { get; private set; }
    /// <summary>Degrees about the vertical axis, turning the content about <see cref="At"/>.</summary>
    public float Yaw { get; set; }
    /// <summary>The waypoints of content that walks (empty for the rest).</summary>
    public List<Vector2> Path { get; } = new();

    public LevelItem(LevelKind kind, Vector2 at)
    {
        Kind = kind;
        At = at;
        if (kind.HasPath) Path.Add(at);
    }

    /// <summary>The value of a property of the kind: the one set, or the property's default.</summary>
    public object? this[string name]
    {
        get => _values.TryGetValue(name, out var value) ? value : (Kind.Property(name) ?? throw UnknownProperty(name)).Default;
        set
        {
            if (Kind.Property(name) == null) throw UnknownProperty(name);
            if (value == null) _values.Remove(name);
            else _values[name] = value;
        }
    }

    /// <summary>Whether the value was given, rather than left to its default.</summary>
    public bool IsSet(string name) => _values.ContainsKey(name);

    public float Number(string name) => this[name] is int whole ? whole : (float)this[name]!;
    public int Whole(string name) => (int)this[name]!;
    public bool Flag(string name) => (bool)this[name]!;
    public string Text(string name) => (string)this[name]!;
    public Transformations Form(string name) => (Transformations)this[name]!;
    public Vantric.Engine.Color? Color(string name) => (Vantric.Engine.Color?)this[name];
    public Vector2 Size2(string name) => (Vector2)this[name]!;
    public Vector3 Size3(string name) => (Vector3)this[name]!;

    /// <summary>Moves the content to <paramref name="at"/>; an enemy's whole path moves with it.</summary>
    public void MoveTo(Vector2 at)
    {
        var delta = at - At;
        for (int i = 0; i < Path.Count; i++) Path[i] += delta;
        At = at;
    }

    /// <summary>Moves one waypoint; moving the first one moves the content's place too.</summary>
    public void MoveWaypoint(int index, Vector2 to)
    {
        Path[index] = to;
        if (index == 0) At = to;
    }

    /// <summary>Replaces the waypoints; the content stands at the first.</summary>
    public void SetPath(IReadOnlyList<Vector2> points)
    {
        Path.Clear();
        Path.AddRange(points);
        if (Path.Count > 0) At = Path[0];
    }

    public LevelItem Clone()
    {
        var copy = new LevelItem(Kind, At) { Yaw = Yaw };
        copy.SetPath(Path);
        foreach (var (name, value) in _values) copy._values[name] = value;
        return copy;
    }

    public override string ToString() => $"{Kind.Name} at ({At.X:0.##}, {At.Y:0.##})";

    private InvalidOperationException UnknownProperty(string name) => new($"A {Kind.Name} has no property '{name}'.");
}
