/*
 * Creates one blood effect and passes it to all three builders, so the enemies of every level
 * share it.
 */
using Game.Content.Effects;
using VantricTools.LevelManager;

namespace Game.Content.Levels;

/// <summary>The authored levels, in play order.</summary>
public static class LevelCatalog
{
    public static List<TemplateLevelData> CreateLevels()
    {
        var blood = EffectTemplates.Blood();
        return [MeadowLevel.Build(blood), CanyonLevel.Build(blood), GlacierLevel.Build(blood)];
    }
}
