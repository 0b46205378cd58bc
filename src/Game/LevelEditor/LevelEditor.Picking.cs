using System.Numerics;
using Game.Content.Levels;

namespace Game.LevelEditor;

// Finding what lies under the pointer on the floor, and the level a new file starts with.
public sealed partial class LevelEditor
{
    /// <summary>How near a waypoint's handle the pointer must be to take it, in metres.</summary>
    public const float WaypointReach = 0.8f;

    /// <summary>
    /// The piece under <paramref name="at"/>: the nearest one that reaches it, pieces standing on the floor before the
    /// floor patches under them; -1 for none.
    /// </summary>
    public int Pick(Vector2 at)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        bool bestIsPatch = true;
        for (int i = 0; i < Design.Items.Count; i++)
        {
            var item = Design.Items[i];
            if (!Reaches(item, at)) continue;
            bool patch = item.Kind == LevelKinds.Patch;
            float distance = Vector2.Distance(item.At, at);
            if (best >= 0 && (patch && !bestIsPatch || patch == bestIsPatch && distance >= bestDistance)) continue;
            (best, bestDistance, bestIsPatch) = (i, distance, patch);
        }
        return best;
    }

    /// <summary>The selected enemy's waypoint under <paramref name="at"/>, or -1.</summary>
    public int PickWaypoint(Vector2 at)
    {
        if (Selection is not { Kind.HasPath: true } item) return -1;
        for (int i = item.Path.Count - 1; i >= 0; i--)
            if (Vector2.Distance(item.Path[i], at) <= WaypointReach) return i;
        return -1;
    }

    private static bool Reaches(LevelItem item, Vector2 at)
    {
        var offset = at - item.At;
        if (item.Kind == LevelKinds.CrossWall) return MathF.Abs(offset.X) <= item.Number("width") / 2f && MathF.Abs(offset.Y) <= 1f;
        if (item.Kind == LevelKinds.Patch || item.Kind == LevelKinds.Wall)
        {
            var size = item.Size2("size");
            return MathF.Abs(offset.X) <= size.X / 2f && MathF.Abs(offset.Y) <= MathF.Max(size.Y / 2f, 0.6f);
        }
        return offset.Length() <= MathF.Max(item.Kind.Reach(item), 0.6f);
    }

    /// <summary>A level that plays as it is: two doors, enough enemies before each, the boss in the arena.</summary>
    private static LevelDesign Starter(string id)
    {
        var design = new LevelDesign { Id = SafeId(id), Name = "New Level" };
        var items = design.Items;
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-6, 10), (6, 12), (-4, 20), (5, 22), (0, 26)])
            items.Add(Enemy(x, z));
        items.Add(new LevelItem(LevelKinds.CrossWall, new Vector2(0, 30)));
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-6, 38), (6, 40), (-4, 48), (5, 52), (0, 56)])
            items.Add(Enemy(x, z));
        items.Add(new LevelItem(LevelKinds.CrossWall, new Vector2(0, 62)));
        items.Add(new LevelItem(LevelKinds.Boss, new Vector2(0, 98)));
        return design;
    }

    private static LevelItem Enemy(float x, float z)
    {
        var enemy = new LevelItem(LevelKinds.Enemy, new Vector2(x, z));
        enemy.SetPath([new Vector2(x, z), new Vector2(x, z + 3f)]);
        return enemy;
    }

    private static string SafeId(string name)
    {
        var id = new string(Array.FindAll(name.ToCharArray(), static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'));
        return id.Length > 0 ? id : "level";
    }
}
