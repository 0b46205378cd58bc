using Game.Content.Levels;
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using VantricTools.LevelManager;

namespace Game.Tests.Level.CodeBuilt;

/// <summary>The code that built this level before it became a level file, kept as the reference the file is compared with. Level 2: a sandy canyon that zig-zags around mesa spurs, doors on alternate sides, cacti and barrels.</summary>
public static class CanyonLevel
{
    public static readonly LevelTheme Theme = new(
        Sky: new Color(0.98f, 0.8f, 0.62f),
        Outside: new Color(0.86f, 0.6f, 0.38f), Floor: new Color(0.95f, 0.76f, 0.48f), FloorAccent: new Color(0.88f, 0.6f, 0.36f),
        Wall: new Color(0.82f, 0.42f, 0.26f), WallTop: new Color(0.95f, 0.58f, 0.35f),
        PropA: new Color(0.3f, 0.68f, 0.35f), PropB: new Color(0.35f, 0.5f, 0.85f), Foliage: new Color(0.4f, 0.78f, 0.38f),
        Door: new Color(0.25f, 0.65f, 0.85f), DoorTrim: new Color(0.15f, 0.3f, 0.5f),
        Stone: new Color(0.78f, 0.5f, 0.35f), Crystal: new Color(1f, 0.5f, 0.3f),
        Enemies: [new Color(0.3f, 0.85f, 0.6f), new Color(0.95f, 0.3f, 0.35f), new Color(0.55f, 0.45f, 1f)],
        BossSkin: new Color(0.85f, 0.25f, 0.2f), BossBelly: new Color(1f, 0.75f, 0.45f), BossHorns: new Color(0.25f, 0.2f, 0.2f));

    public static TemplateLevelData Build(ParticleEffect blood)
    {
        var kit = new LevelKit("Canyon", Theme, blood);
        kit.Enclosure();
        kit.Patch(new Vector3(0, 0, 98), new Vector3(22, 0, 22), new Color(0.95f, 0.72f, 0.5f), PrimitiveMesh.Cylinder);

        // Room 1: a spur from the right wall; seven enemies on both sides of it.
        kit.Wall(new Vector3(6f, 0, 15f), new Vector3(10f, LevelKit.WallHeight, 1.5f));
        kit.Enemy(new(-6, 0, 10), new(-2, 0, 12));
        kit.Enemy(new(5, 0, 9), new(9, 0, 9));
        kit.Enemy(new(-8, 0, 18), new(-8, 0, 26));
        kit.Enemy(new(4, 0, 20), new(8, 0, 24), new(4, 0, 27));
        kit.Enemy(new(-3, 0, 22), new(0, 0, 27));
        kit.Enemy(new(2, 0, 12), new(-1, 0, 7));
        kit.Enemy(new Vector3(-6, 0, 28));
        kit.CrossWall(30f, -5f);

        // Room 2: a spur from the left wall, a sandstone arch for the medium form.
        kit.Wall(new Vector3(-6f, 0, 46f), new Vector3(10f, LevelKit.WallHeight, 1.5f));
        kit.Enemy(new(-7, 0, 36), new(-2, 0, 40));
        kit.Enemy(new(6, 0, 35), new(6, 0, 44));
        kit.Enemy(new(2, 0, 50), new(8, 0, 52), new(4, 0, 58));
        kit.Enemy(new(-8, 0, 52), new(-3, 0, 56));
        kit.Enemy(new(0, 0, 38), new(2, 0, 44));
        kit.Enemy(new(-5, 0, 58), new(1, 0, 59));
        kit.Breakable("Sandstone Block", new Vector3(8, 0, 40), new Vector3(2.4f, 2.8f, 2.4f), Transformations.Medium, 10f, Theme.Stone);
        kit.CrossWall(62f, 5f);

        // Arena: a totem for the big form, the boss at the end.
        kit.Breakable("Totem", new Vector3(-7, 0, 84), new Vector3(2.2f, 6.5f, 2.2f), Transformations.Big, 12f, new Color(0.6f, 0.35f, 0.75f), PrimitiveMesh.Cylinder);
        kit.Breakable("Clay Wall", new Vector3(7, 0, 70), new Vector3(4f, 2.2f, 1.2f), Transformations.Medium, 10.5f, Theme.Wall);
        kit.Boss(new Vector3(0, 0, 98));

        // Cacti, a barrel and crates flush with the walls: no pocket behind them for a frightened enemy to hide in.
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-10.3f, 4), (10.3f, 32), (10.3f, 48), (-10.3f, 66), (10.3f, 80), (-10.3f, 100), (10.3f, 106)])
            Cactus(kit, new Vector3(x, 0, z));
        kit.Barrel(new(-10.4f, 0, 13));
        kit.Barrel(new(-10.4f, 0, 14.1f));
        kit.Barrel(new(10.4f, 0, 38));
        kit.Rock(new(3, 0, 3), 1.3f);
        kit.Rock(new(-2, 0, 48), 1.1f);
        kit.Rock(new(4, 0, 88), 1.5f);
        kit.Crate(new(-10.2f, 0, 58));
        kit.Crate(new(10.1f, 0, 94), 1.6f);
        return kit.Data("canyon");
    }

    private static void Cactus(LevelKit kit, Vector3 at) => kit.Tree(at, 2.6f, round: true);
}
