using Game.Content.Levels;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using VantricTools.LevelManager;

namespace Game.Tests.Level.CodeBuilt;

/// <summary>The code that built this level before it became a level file, kept as the reference the file is compared with. Level 3: a frozen garden of ice and violet stone, islands of crystals in the middle of each room.</summary>
public static class GlacierLevel
{
    public static readonly LevelTheme Theme = new(
        Sky: new Color(0.76f, 0.8f, 0.97f),
        Outside: new Color(0.62f, 0.66f, 0.86f), Floor: new Color(0.58f, 0.7f, 0.86f), FloorAccent: new Color(0.45f, 0.6f, 0.88f),
        Wall: new Color(0.45f, 0.38f, 0.75f), WallTop: new Color(0.65f, 0.6f, 0.92f),
        PropA: new Color(0.45f, 0.35f, 0.5f), PropB: new Color(0.95f, 0.45f, 0.6f), Foliage: new Color(0.2f, 0.5f, 0.45f),
        Door: new Color(0.95f, 0.3f, 0.5f), DoorTrim: new Color(0.45f, 0.15f, 0.35f),
        Stone: new Color(0.6f, 0.65f, 0.78f), Crystal: new Color(0.45f, 0.9f, 1f),
        Enemies: [new Color(1f, 0.55f, 0.2f), new Color(0.35f, 0.8f, 0.35f), new Color(1f, 0.35f, 0.45f)],
        BossSkin: new Color(0.2f, 0.55f, 0.8f), BossBelly: new Color(0.8f, 0.95f, 1f), BossHorns: new Color(0.45f, 0.9f, 1f));

    public static TemplateLevelData Build(ParticleEffect blood)
    {
        var kit = new LevelKit("Glacier", Theme, blood);
        kit.Enclosure();
        kit.Patch(new Vector3(0, 0, 16), new Vector3(12, 0, 12), null, PrimitiveMesh.Cylinder);
        kit.Patch(new Vector3(0, 0, 46), new Vector3(12, 0, 12), null, PrimitiveMesh.Cylinder);
        kit.Patch(new Vector3(0, 0, 98), new Vector3(22, 0, 22), new Color(0.7f, 0.9f, 1f), PrimitiveMesh.Cylinder);

        // Room 1: a crystal island in the middle, enemies circling it.
        Island(kit, new Vector3(0, 0, 16));
        kit.Enemy(new(-6, 0, 10), new(-6, 0, 22), new(-2, 0, 24));
        kit.Enemy(new(6, 0, 10), new(6, 0, 22));
        kit.Enemy(new(0, 0, 9), new(4, 0, 8));
        kit.Enemy(new(-9, 0, 26), new(-9, 0, 14));
        kit.Enemy(new(8, 0, 26), new(2, 0, 26));
        kit.Enemy(new(-3, 0, 27), new(-7, 0, 28));
        kit.CrossWall(30f, 4f);

        // Room 2: another island, an ice block for the medium form.
        Island(kit, new Vector3(0, 0, 46));
        kit.Enemy(new(-6, 0, 38), new(-6, 0, 54));
        kit.Enemy(new(6, 0, 38), new(6, 0, 54));
        kit.Enemy(new(0, 0, 38), new(-3, 0, 36));
        kit.Enemy(new(0, 0, 55), new(4, 0, 57));
        kit.Enemy(new(-9, 0, 58), new(-4, 0, 59));
        kit.Enemy(new Vector3(9, 0, 46));
        kit.Enemy(new(9, 0, 34), new(9, 0, 42));
        kit.Breakable("Ice Block", new Vector3(-8, 0, 34), new Vector3(2.5f, 2.5f, 2.5f), Transformations.Medium, 10.5f, Theme.Crystal);
        kit.CrossWall(62f, 0f);

        // Arena: twin ice towers for the big form, the boss at the end.
        kit.Breakable("Ice Tower", new Vector3(-7, 0, 76), new Vector3(2.6f, 6f, 2.6f), Transformations.Big, 15f, new Color(0.6f, 0.85f, 1f));
        kit.Breakable("Ice Tower", new Vector3(7, 0, 76), new Vector3(2.6f, 6f, 2.6f), Transformations.Big, 15f, new Color(0.6f, 0.85f, 1f));
        kit.Boss(new Vector3(0, 0, 98));

        foreach (float z in (float[])[4f, 22f, 40f, 56f, 70f, 90f, 104f])
        {
            kit.Crystal(new(-9.8f, 0, z), 2.6f);
            kit.Crystal(new(9.8f, 0, z + 4f), 2.2f);
        }
        kit.Tree(new(-4, 0, 2), 3f);
        kit.Tree(new(5, 0, 3), 2.6f);
        kit.Barrel(new(10.4f, 0, 86));
        kit.Crate(new(-10.15f, 0, 88), 1.5f);
        return kit.Data("glacier");
    }

    /// <summary>A rock in the middle of a room ringed by crystals: the player and the enemies go round it.</summary>
    private static void Island(LevelKit kit, Vector3 center)
    {
        kit.Rock(center, 3f);
        kit.Crystal(center + new Vector3(-1.2f, 0, 0.6f), 3.2f);
        kit.Crystal(center + new Vector3(1.1f, 0, -0.4f), 2.4f);
        kit.Crystal(center + new Vector3(0.2f, 0, 1.4f), 2f);
    }
}
