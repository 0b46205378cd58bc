using Engine;
using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>The authored levels, in play order. (Outline: one empty level until the level content lands.)</summary>
public static class LevelCatalog
{
    public static List<TemplateLevelData> CreateLevels()
    {
        var template = SceneObject.CreateTemplate("Level 1");
        var level = template.AddComponent<CustomLevel>();
        return [new TemplateLevelData { Name = "Level 1", Id = "level-1", LevelRef = level }];
    }
}
