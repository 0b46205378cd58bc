using VantricTools.LevelManager;

namespace Game;

/// <summary>Root of a level: its doors in unlock order and its boss. (Outline; filled in with the level content.)</summary>
public sealed class CustomLevel : TemplateLevel
{
    public void UnlockCurrentDoor() { }
    public void ActivateBossFX() { }
}
