using System.Numerics;
using Vantric.Engine;

namespace Game.Autoplay;

/// <summary>What the bot looks for in the loaded level, gathered once per level and pruned as things go.</summary>
internal sealed class LevelTargets
{
    private readonly List<Enemy> _enemies = new();
    private readonly List<Vector3> _doorways = new();
    private CustomLevel? _level;

    public Boss? Boss => _level?.Boss;

    /// <summary>Gathers the targets again when a new level copy was loaded.</summary>
    public void Refresh(World world, CustomLevel? level)
    {
        if (level == _level) return;
        _level = level;
        _enemies.Clear();
        _doorways.Clear();
        if (level == null) return;
        level.SceneObject.GetComponentsInChildren(_enemies);
        var doors = level.Doors;
        for (int i = 0; i < doors.Count; i++) _doorways.Add(doors[i].Transform.Position);
    }

    /// <summary>The first door still standing, in unlock order.</summary>
    public Door? NextDoor()
    {
        if (_level == null) return null;
        // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
        var doors = _level.Doors;
        for (int i = 0; i < doors.Count; i++)
            if (doors[i].IsAlive()) return doors[i];
        return null;
    }

    /// <summary>The nearest live enemy on the player's side of <paramref name="limitZ"/>, or any live one.</summary>
    public Enemy? NearestEnemy(Vector3 from, float limitZ)
    {
        Enemy? best = null, fallback = null;
        float bestDistance = float.MaxValue, fallbackDistance = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            if (!enemy.IsAlive() || enemy.died) continue;
            var position = enemy.Transform.Position;
            float distance = Vector3.DistanceSquared(from, position);
            if (position.Z < limitZ && distance < bestDistance) { best = enemy; bestDistance = distance; }
            if (distance < fallbackDistance) { fallback = enemy; fallbackDistance = distance; }
        }
        return best ?? fallback;
    }

    /// <summary>
    /// Where to head for <paramref name="goal"/>: through the gap of the first doorway that stands between, so the
    /// bot does not rub along a wall looking for the way; the goal itself when none does.
    /// </summary>
    public Vector3 Via(Vector3 from, Vector3 goal)
    {
        foreach (var doorway in _doorways)
        {
            bool before = from.Z < doorway.Z - 0.5f, beyond = goal.Z > doorway.Z + 0.5f;
            if (before && beyond) return doorway + new Vector3(0, 0, 2f);
            if (!before && goal.Z < doorway.Z - 0.5f) return doorway - new Vector3(0, 0, 2f);
        }
        return goal;
    }

    public int LiveEnemies()
    {
        int count = 0;
        foreach (var enemy in _enemies)
            if (enemy.IsAlive() && !enemy.died) count++;
        return count;
    }
}
