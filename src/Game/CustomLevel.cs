using VantricTools.LevelManager;

namespace Game;

/// <summary>Root of a level: its doors in unlock order (hierarchy order), its enemies and its boss.</summary>
public sealed class CustomLevel : TemplateLevel
{
    [Vantric.Engine.NonSerializedData] private readonly List<Door> _doors = new();
    [Vantric.Engine.NonSerializedData] private int _currentDoorIndex;
    [Vantric.Engine.NonSerializedData] private readonly List<Enemy> _enemies = new();
    [Vantric.Engine.NonSerializedData] private Boss? _boss;

    public IReadOnlyList<Door> Doors => _doors;
    /// <summary>Every enemy the level was made with, eaten ones included (their <see cref="Enemy.died"/> is set).</summary>
    public IReadOnlyList<Enemy> Enemies => _enemies;
    public Boss? Boss => _boss;

    protected override void OnCreate()
    {
        SceneObject.GetComponentsInChildren(_doors);
        _doors.RemoveAll(static door => !door.Enabled);
        SceneObject.GetComponentsInChildren(_enemies);
        foreach (var boss in SceneObject.GetComponentsInChildren<Boss>())
        {
            if (!boss.Enabled) continue;
            _boss = boss;
            break;
        }
    }

    /// <summary>Unlocks the next door; once every door is unlocked this does nothing.</summary>
    public void UnlockCurrentDoor()
    {
        if (_currentDoorIndex >= _doors.Count) return;
        _doors[_currentDoorIndex].Unlock();
        _currentDoorIndex++;
    }

    public void ActivateBossFX() => _boss?.ActivateFX();
}
