using Game.Content.Levels;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using VantricTools.LevelManager;

namespace Game.Tests.Level.CodeBuilt;

/// <summary>The code that built this level before it became a level file, kept as the reference the file is compared with. Level 1: a sunny meadow in a straight line, doors in the middle, trees and crates along the hedges.</summary>
public static class MeadowLevel
{
    public static readonly LevelTheme Theme = new(
        Sky: new Color(0.62f, 0.78f, 0.95f),
        Outside: new Color(0.33f, 0.62f, 0.3f), Floor: new Color(0.47f, 0.76f, 0.35f), FloorAccent: new Color(0.93f, 0.82f, 0.55f),
        Wall: new Color(0.25f, 0.55f, 0.3f), WallTop: new Color(0.4f, 0.72f, 0.36f),
        PropA: new Color(0.7f, 0.47f, 0.25f), PropB: new Color(0.85f, 0.35f, 0.25f), Foliage: new Color(0.2f, 0.6f, 0.3f),
        Door: new Color(0.95f, 0.6f, 0.2f), DoorTrim: new Color(0.55f, 0.3f, 0.15f),
        Stone: new Color(0.7f, 0.7f, 0.74f), Crystal: new Color(0.5f, 0.8f, 1f),
        Enemies: [new Color(0.3f, 0.6f, 1f), new Color(1f, 0.85f, 0.25f), new Color(0.95f, 0.45f, 0.75f)],
        BossSkin: new Color(0.55f, 0.3f, 0.85f), BossBelly: new Color(0.85f, 0.7f, 1f), BossHorns: new Color(1f, 0.95f, 0.8f));

    public static TemplateLevelData Build(ParticleEffect blood)
    {
        var kit = new LevelKit("Meadow", Theme, blood);
        kit.Enclosure();
        kit.Patch(new Vector3(0, 0, 50), new Vector3(3.5f, 0, 112));
        kit.Patch(new Vector3(0, 0, 98), new Vector3(20, 0, 20), new Color(0.98f, 0.9f, 0.6f), PrimitiveMesh.Cylinder);

        // Room 1: six enemies, enough for the first growth.
        kit.Enemy(new(-6, 0, 12), new(-6, 0, 22));
        kit.Enemy(new(6, 0, 10), new(6, 0, 20), new(2, 0, 24));
        kit.Enemy(new(-2, 0, 16), new(3, 0, 16));
        kit.Enemy(new(-8, 0, 26), new(-3, 0, 27));
        kit.Enemy(new(8, 0, 26), new(8, 0, 14));
        kit.Enemy(new(0, 0, 21), new(-4, 0, 24), new(4, 0, 25));
        kit.CrossWall(30f, 0f);

        // Room 2: six more for the second growth, and a pillar only the medium form can smash.
        kit.Enemy(new(-7, 0, 38), new(-7, 0, 54));
        kit.Enemy(new(7, 0, 36), new(3, 0, 44), new(7, 0, 52));
        kit.Enemy(new(-2, 0, 42), new(2, 0, 42));
        kit.Enemy(new(0, 0, 50), new(-4, 0, 56));
        kit.Enemy(new(5, 0, 57), new(9, 0, 57));
        kit.Enemy(new(-9, 0, 46), new(-4, 0, 48));
        kit.Breakable("Stone Pillar", new Vector3(-4, 0, 36), new Vector3(2f, 3.5f, 2f), Transformations.Medium, 10.5f, Theme.Stone);
        kit.CrossWall(62f, 0f);

        // Arena: a tower only the big form can topple, and the boss at the far end.
        kit.Breakable("Old Tower", new Vector3(-7, 0, 78), new Vector3(3f, 6f, 3f), Transformations.Big, 20f, new Color(0.85f, 0.75f, 0.6f), cuts: 2);
        kit.Breakable("Rock Pile", new Vector3(7, 0, 72), new Vector3(2.5f, 2.5f, 2.5f), Transformations.Medium, 10f, Theme.Stone);
        kit.Boss(new Vector3(0, 0, 98));

        // Trunks flush with the hedges: no pocket behind a tree where a frightened enemy could hide out of reach.
        foreach (float z in (float[])[2f, 14f, 26f, 40f, 52f, 70f, 86f, 102f])
        {
            kit.Tree(new(-10.3f, 0, z), 3.2f);
            kit.Tree(new(10.3f, 0, z + 5f), 2.8f, round: true);
        }
        kit.Crate(new(4, 0, 4), yaw: 15f);
        kit.Crate(new(-5, 0, 6), 1.1f, yaw: 40f);
        kit.Barrel(new(-3, 0, 33));
        kit.Barrel(new(4, 0, 33.5f));
        kit.Rock(new(6, 0, 47), 1.4f);
        kit.Rock(new(-9.9f, 0, 90), 1.6f);
        kit.Crate(new(10.1f, 0, 92), 1.6f);
        return kit.Data("meadow");
    }
}
