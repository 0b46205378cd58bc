/*
 * Translates between colour names and the members of a theme, reading one colour by name or
 * assembling a whole theme from a partial set. Assembly looks up each name in the given colours
 * and otherwise reads it from the fallback theme, so a partial set still gives a full theme.
 */
using Vantric.Engine;

namespace Game.Content.Levels;

/// <summary>The colours of a <see cref="LevelTheme"/> by their names in a level file's "theme".</summary>
internal static class LevelThemeFields
{
    /// <summary>
    /// Kept out of the names below because it stands for an array of colours, which the
    /// single-colour lookup cannot return.
    /// </summary>
    public const string Enemies = "enemies";

    /// <summary>
    /// Each name here needs a matching arm in Get, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Names =
        ["sky", "outside", "floor", "floorAccent", "wall", "wallTop", "propA", "propB", "foliage", "door", "doorTrim", "stone", "crystal", "bossSkin", "bossBelly", "bossHorns"];

    public static Color Get(LevelTheme theme, string name) => name switch
    {
        "sky" => theme.Sky, "outside" => theme.Outside, "floor" => theme.Floor, "floorAccent" => theme.FloorAccent,
        "wall" => theme.Wall, "wallTop" => theme.WallTop, "propA" => theme.PropA, "propB" => theme.PropB,
        "foliage" => theme.Foliage, "door" => theme.Door, "doorTrim" => theme.DoorTrim, "stone" => theme.Stone,
        "crystal" => theme.Crystal, "bossSkin" => theme.BossSkin, "bossBelly" => theme.BossBelly, "bossHorns" => theme.BossHorns,
        _ => throw new ArgumentException($"A theme has no colour '{name}'.", nameof(name)),
    };

    /// <summary>A theme of the given colours; a colour not given is the fallback's.</summary>
    public static LevelTheme Make(IReadOnlyDictionary<string, Color> colors, Color[]? enemies, LevelTheme fallback)
    {
        // Names are matched exactly, and a key that no call below asks for is ignored without an
        // error.
        Color C(string name) => colors.TryGetValue(name, out var color) ? color : Get(fallback, name);
        return new LevelTheme(C("sky"), C("outside"), C("floor"), C("floorAccent"), C("wall"), C("wallTop"),
            C("propA"), C("propB"), C("foliage"), C("door"), C("doorTrim"), C("stone"), C("crystal"),
            enemies ?? fallback.Enemies, C("bossSkin"), C("bossBelly"), C("bossHorns"));
    }
}
