using Engine;

namespace Game.Content.Levels;

/// <summary>The palette of one level: sky, ground, walls, props, doors and characters.</summary>
public sealed record LevelTheme(
    Color Sky, Color Outside, Color Floor, Color FloorAccent, Color Wall, Color WallTop,
    Color PropA, Color PropB, Color Foliage, Color Door, Color DoorTrim,
    Color Stone, Color Crystal, Color[] Enemies, Color BossSkin, Color BossBelly, Color BossHorns);
