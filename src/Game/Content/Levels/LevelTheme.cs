using Vantric.Engine;

namespace Game.Content.Levels;

/// <summary>The palette of one level: sky, ground, walls, props, doors and characters.</summary>
public sealed record LevelTheme(
    Color Sky, Color Outside, Color Floor, Color FloorAccent, Color Wall, Color WallTop,
    Color PropA, Color PropB, Color Foliage, Color Door, Color DoorTrim,
    Color Stone, Color Crystal, Color[] Enemies, Color BossSkin, Color BossBelly, Color BossHorns)
{
    /// <summary>A sunny meadow's palette: what a new level starts with, and what a level file's theme leaves out.</summary>
    public static readonly LevelTheme Default = new(
        Sky: new Color(0.62f, 0.78f, 0.95f),
        Outside: new Color(0.33f, 0.62f, 0.3f), Floor: new Color(0.47f, 0.76f, 0.35f), FloorAccent: new Color(0.93f, 0.82f, 0.55f),
        Wall: new Color(0.25f, 0.55f, 0.3f), WallTop: new Color(0.4f, 0.72f, 0.36f),
        PropA: new Color(0.7f, 0.47f, 0.25f), PropB: new Color(0.85f, 0.35f, 0.25f), Foliage: new Color(0.2f, 0.6f, 0.3f),
        Door: new Color(0.95f, 0.6f, 0.2f), DoorTrim: new Color(0.55f, 0.3f, 0.15f),
        Stone: new Color(0.7f, 0.7f, 0.74f), Crystal: new Color(0.5f, 0.8f, 1f),
        Enemies: [new Color(0.3f, 0.6f, 1f), new Color(1f, 0.85f, 0.25f), new Color(0.95f, 0.45f, 0.75f)],
        BossSkin: new Color(0.55f, 0.3f, 0.85f), BossBelly: new Color(0.85f, 0.7f, 1f), BossHorns: new Color(1f, 0.95f, 0.8f));
}
