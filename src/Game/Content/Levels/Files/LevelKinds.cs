/*
 * Holds the table that ties a kind's name in a level file to its designer values, the LevelKit
 * call that builds it and its picking radius. The reader gets a kind through Find, fills a
 * LevelItem by the kind's properties, and LevelBuilder later runs the kind's build delegate on
 * that item. Delegates fetch values by name, so a name must be spelled the same in the property
 * list and in the lambdas, or the item throws at run time. Static fields are initialised from top
 * to bottom, so All must stay below the kinds it lists.
 */
using System.Numerics;
using Vantric.Engine;
using static Game.Content.Levels.LevelProperty;

namespace Game.Content.Levels;

/// <summary>Every kind of content a level file can hold, by its name in the file, and how each is built.</summary>
public static class LevelKinds
{
    /// <summary>
    /// The one range, 0.5 to 140, holds for width and depth alike. An unset colour reaches the kit
    /// as null. "box" is the default shape because Choice takes its first entry. The reach is half
    /// the longer side: 2 for the default 4 by 4.
    /// </summary>
    public static readonly LevelKind Patch = new("patch", "a flat coloured patch on the floor",
        [Size2("size", new Vector2(4f, 4f), 0.5f, 140f), ThemeColor("color"), Choice("shape", "box", "disc")],
        static (kit, item) => kit.Patch(Ground(item.At), Flat(item.Size2("size")), item.Color("color"), item.Text("shape") == "disc" ? PrimitiveMesh.Cylinder : PrimitiveMesh.Cube))
    { Reach = static item => MathF.Max(item.Size2("size").X, item.Size2("size").Y) / 2f };

    /// <summary>
    /// The size is [width, depth], so its Y becomes the wall's Z and the height goes between them.
    /// The default 6 by 1.5 reaches 3.
    /// </summary>
    public static readonly LevelKind Wall = new("wall", "a solid wall (spurs, islands)",
        [Size2("size", new Vector2(6f, 1.5f), 0.2f, 40f), Number("height", LevelKit.WallHeight, 0.5f, 8f)],
        static (kit, item) => kit.Wall(Ground(item.At), new Vector3(item.Size2("size").X, item.Number("height"), item.Size2("size").Y)))
    { Reach = static item => MathF.Max(item.Size2("size").X, item.Size2("size").Y) / 2f };

    /// <summary>
    /// The kit takes the wall's z first and the door's x second, hence At.Y before At.X. With Turns
    /// off, the reader refuses a yaw. The reach covers half the door's width, so picking works at
    /// the door and not along the whole wall.
    /// </summary>
    public static readonly LevelKind CrossWall = new("crossWall", "a wall across the level with a door at its place (x of the door, z of the wall)",
        [Number("width", LevelKit.DoorWidth, 2f, 12f)],
        static (kit, item) => kit.CrossWall(item.At.Y, item.At.X, item.Number("width")))
    { Turns = false, Reach = static item => item.Number("width") / 2f };

    /// <summary>
    /// HasPath makes the file give "path" instead of "at", and Path holds at least the place itself
    /// from construction on.
    /// </summary>
    public static readonly LevelKind Enemy = new("enemy", "an enemy walking its waypoints",
        [Number("walk", LevelKit.WalkSpeed, 0.5f, 6f), Number("run", LevelKit.RunSpeed, 1f, 7f)],
        static (kit, item) => kit.EnemyOnPath(Waypoints(item), item.Number("walk"), item.Number("run")))
    { HasPath = true, Reach = static _ => 0.8f };

    /// <summary>
    /// An unset colour is replaced by the theme's stone here, before the kit is called. Height
    /// plays no part in the reach: the default 2.5 by 2.5 footprint gives 1.25 + 0.3 = 1.55.
    /// </summary>
    public static readonly LevelKind Breakable = new("breakable", "a structure that a big enough form smashes",
        [Text("name", "Breakable"), Size3("size", new Vector3(2.5f, 2.5f, 2.5f), 0.5f, 10f), Form("requires", Transformations.Medium),
         Number("mass", 10f, 0.1f, 100f), ThemeColor("color"), Choice("shape", "box", "cylinder"), Whole("cuts", 2, 1, 4)],
        static (kit, item) => kit.Breakable(item.Text("name"), Ground(item.At), item.Size3("size"), item.Form("requires"), item.Number("mass"),
            item.Color("color") ?? kit.Theme.Stone, item.Text("shape") == "cylinder" ? PrimitiveMesh.Cylinder : PrimitiveMesh.Cube, item.Whole("cuts")))
    { Reach = static item => MathF.Max(item.Size3("size").X, item.Size3("size").Z) / 2f + 0.3f };

    /// <summary>
    /// With no properties, its entry in a file may hold just kind, at and yaw.
    /// </summary>
    public static readonly LevelKind Boss = new("boss", "the end-of-level monster", [],
        static (kit, item) => kit.Boss(Ground(item.At)))
    { Reach = static _ => 2f };

    public static readonly LevelKind Crate = new("crate", "a wooden crate", [Number("size", 1.4f, 0.5f, 4f)],
        static (kit, item) => kit.Crate(Ground(item.At), item.Number("size")))
    { Reach = static item => item.Number("size") / 2f + 0.2f };

    public static readonly LevelKind Barrel = new("barrel", "a barrel", [],
        static (kit, item) => kit.Barrel(Ground(item.At)))
    { Reach = static _ => 0.6f };

    /// <summary>
    /// The default size of 1.2 gives a reach of 0.78.
    /// </summary>
    public static readonly LevelKind Rock = new("rock", "a rounded rock", [Number("size", 1.2f, 0.3f, 6f)],
        static (kit, item) => kit.Rock(Ground(item.At), item.Number("size")))
    { Reach = static item => item.Number("size") * 0.65f };

    /// <summary>
    /// An unset "round" reads as false, which gives the cone crown. The default height of 3 reaches
    /// 0.9.
    /// </summary>
    public static readonly LevelKind Tree = new("tree", "a tree: a cone crown, or a ball when round", [Number("height", 3f, 1f, 8f), Flag("round")],
        static (kit, item) => kit.Tree(Ground(item.At), item.Number("height"), item.Flag("round")))
    { Reach = static item => item.Number("height") * 0.3f };

    public static readonly LevelKind Crystal = new("crystal", "a tall pointed crystal", [Number("height", 2.4f, 0.5f, 8f)],
        static (kit, item) => kit.Crystal(Ground(item.At), item.Number("height")))
    { Reach = static _ => 0.5f };

    public static readonly LevelKind Column = new("column", "a stone column with a cap", [Number("height", 4f, 1f, 8f)],
        static (kit, item) => kit.Column(Ground(item.At), item.Number("height")))
    { Reach = static _ => 0.8f };

    /// <summary>
    /// The reach is a radius about the place, half the length, so it holds whichever way the log is
    /// turned.
    /// </summary>
    public static readonly LevelKind Log = new("log", "a fallen log, lying along x before it is turned", [Number("length", 3f, 1f, 8f)],
        static (kit, item) => kit.Log(Ground(item.At), item.Number("length")))
    { Reach = static item => item.Number("length") / 2f };

    public static readonly LevelKind Fence = new("fence", "a low fence, along x before it is turned", [Number("length", 4f, 1f, 12f)],
        static (kit, item) => kit.Fence(Ground(item.At), item.Number("length")))
    { Reach = static item => item.Number("length") / 2f };

    public static readonly LevelKind Mushroom = new("mushroom", "a giant mushroom", [Number("height", 1.8f, 0.5f, 4f)],
        static (kit, item) => kit.Mushroom(Ground(item.At), item.Number("height")))
    { Reach = static item => item.Number("height") * 0.45f };

    /// <summary>Every kind, in the order of the editor's palette.</summary>
    public static readonly IReadOnlyList<LevelKind> All =
        [Enemy, CrossWall, Wall, Breakable, Boss, Patch, Crate, Barrel, Rock, Tree, Crystal, Column, Log, Fence, Mushroom];

    /// <summary>
    /// Matches the exact name, case included, and returns null when there is none, which the reader
    /// reports as an unknown kind. It searches All, so a kind missing from that list cannot be read
    /// from a file.
    /// </summary>
    public static LevelKind? Find(string name)
    {
        foreach (var kind in All)
            if (kind.Name == name) return kind;
        return null;
    }

    /// <summary>A place on the floor as a point of the level.</summary>
    public static Vector3 Ground(Vector2 at) => new(at.X, 0, at.Y);

    /// <summary>
    /// Width and depth as x and z with no height: a size of (4, 2) becomes (4, 0, 2).
    /// </summary>
    private static Vector3 Flat(Vector2 size) => new(size.X, 0, size.Y);

    /// <summary>
    /// Keeps the order of the path, one floor point per waypoint, in a new array that later edits
    /// to the item do not touch.
    /// </summary>
    private static Vector3[] Waypoints(LevelItem item)
    {
        var points = new Vector3[item.Path.Count];
        for (int i = 0; i < points.Length; i++) points[i] = Ground(item.Path[i]);
        return points;
    }
}
