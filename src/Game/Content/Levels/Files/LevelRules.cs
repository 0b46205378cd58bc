using System.Numerics;
using Game.Content.Characters;

namespace Game.Content.Levels;

/// <summary>
/// What makes a level playable to the end: everything on the floor inside the walls, every door inside its wall,
/// the doors in the order of the way (one per growth at most, each before the boss), enough enemies before each
/// door for the growth that opens it, enemies that keep to their room and do not flee from the start, and one boss.
/// The loader refuses a file that breaks one, and the editor will not save it.
/// </summary>
public static class LevelRules
{
    /// <summary>An enemy this close to the player's start flees on the title screen.</summary>
    public const float StartClearance = 6f;
    /// <summary>A door's gap keeps this much wall on either side, so the wall stands and the pillars have room.</summary>
    public const float DoorMargin = 1f;

    public static LevelProblem? FirstProblem(LevelDesign design)
    {
        var doors = new List<(int Index, float Z)>();
        int bosses = 0;
        float bossZ = 0;
        for (int i = 0; i < design.Items.Count; i++)
        {
            var item = design.Items[i];
            string path = $"$.content[{i}]";
            if (item.Kind.HasPath)
            {
                for (int p = 0; p < item.Path.Count; p++)
                    if (!Inside(item.Path[p])) return Outside($"{path}.path[{p}]", $"a waypoint of this {item.Kind.Name}");
            }
            else if (!Inside(item.At)) return Outside($"{path}.at", $"this {item.Kind.Name}");
            if (item.Kind == LevelKinds.CrossWall)
            {
                float half = item.Number("width") / 2f;
                if (item.At.X - half < -LevelKit.HalfWidth + DoorMargin || item.At.X + half > LevelKit.HalfWidth - DoorMargin)
                    return new($"{path}.at[0]", $"the door ({Span(item.At.X - half, item.At.X + half)}) is out of the walls: keep it within {Span(-LevelKit.HalfWidth + DoorMargin, LevelKit.HalfWidth - DoorMargin)}");
                if (doors.Count > 0 && item.At.Y <= doors[^1].Z)
                    return new($"{path}.at[1]", $"no door order: this door at z {F(item.At.Y)} opens after the one at z {F(doors[^1].Z)}, so list the doors in the order of the way");
                doors.Add((i, item.At.Y));
            }
            if (item.Kind == LevelKinds.Boss && ++bosses > 1) return new(path, "a second boss: a level has exactly one");
            if (item.Kind == LevelKinds.Boss) bossZ = item.At.Y;
        }
        if (bosses == 0) return new("$.content", "no boss: a level needs one \"boss\"");
        if (doors.Count == 0) return new("$.content", "no door order: a level needs a \"crossWall\" for each growth (the first door opens at the first growth)");
        int growths = PlayerBuilder.EnemiesToGrow.Length;
        if (doors.Count > growths)
            return new($"$.content[{doors[growths].Index}]", $"this door never opens: one door opens per growth, and the player grows {growths} times");
        if (bossZ <= doors[^1].Z) return new($"$.content", $"the boss at z {F(bossZ)} stands before the last door at z {F(doors[^1].Z)}");
        return EnemyProblem(design, doors);
    }

    private static LevelProblem? EnemyProblem(LevelDesign design, List<(int Index, float Z)> doors)
    {
        var perRoom = new int[doors.Count + 1];
        for (int i = 0; i < design.Items.Count; i++)
        {
            var item = design.Items[i];
            if (!item.Kind.HasPath) continue;
            string path = $"$.content[{i}]";
            int room = Room(doors, item.At.Y);
            for (int p = 1; p < item.Path.Count; p++)
                if (Room(doors, item.Path[p].Y) != room) return new($"{path}.path[{p}]", "this waypoint lies beyond a door from the enemy's first one; an enemy keeps to its room");
            if (item.At.Length() < StartClearance)
                return new($"{path}.path[0]", $"the enemy starts {F(item.At.Length())} m from the player's start and would flee on the title screen; keep it {F(StartClearance)} m away");
            perRoom[room]++;
        }
        int needed = 0, met = 0;
        var grow = PlayerBuilder.EnemiesToGrow;
        for (int d = 0; d < doors.Count; d++)
        {
            needed += grow[d];
            met += perRoom[d];
            if (met < needed)
                return new($"$.content[{doors[d].Index}]", $"fewer enemies than the forms need: {met} before this door, and growing to open it takes {needed}");
        }
        int total = met + perRoom[^1], all = 0;
        foreach (int n in grow) all += n;
        if (total < all) return new("$.content", $"fewer enemies than the forms need: {total} in the level, and growing to the last form takes {all}");
        return null;
    }

    private static int Room(List<(int Index, float Z)> doors, float z)
    {
        int room = 0;
        while (room < doors.Count && z > doors[room].Z) room++;
        return room;
    }

    private static bool Inside(Vector2 at) =>
        at.X >= -LevelKit.HalfWidth && at.X <= LevelKit.HalfWidth && at.Y >= LevelKit.StartZ && at.Y <= LevelKit.EndZ;

    private static LevelProblem Outside(string path, string what) =>
        new(path, $"{what} is outside the level (x {Span(-LevelKit.HalfWidth, LevelKit.HalfWidth)}, z {Span(LevelKit.StartZ, LevelKit.EndZ)})");

    private static string Span(float from, float to) => $"{F(from)} to {F(to)}";
    private static string F(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
