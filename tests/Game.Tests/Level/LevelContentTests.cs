/*
 * Tests the doors, breakables and boss as single objects, then runs the same checks over the
 * twelve levels of the catalogue. The first three classes build small scenes by hand, call the
 * component's methods and step the host where timers, tweens or removal need frames.
 * AuthoredLevelTests instantiates each level template and checks its layout, its patrols and the
 * ground around it. Its last test goes through the running game to see each level's sky reach the
 * camera.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Game.Content.Characters;
using Game.Content.Effects;
using Game.Content.Levels;

namespace Game.Tests.Level;

public class DoorTests
{
    /// <summary>
    /// Both effects are children of the door, so they would go with it unless the door lets go of
    /// them first.
    /// </summary>
    private static Door AddDoor(Transform level, string name)
    {
        var door = new SceneObject(name, level).AddComponent<Door>();
        door.unlockedFX = EffectTemplates.Child(door.Transform, "Unlocked FX", ParticlePresets.DoorUnlockGlow, 1f, Vector3.Zero);
        door.explosionFX = EffectTemplates.Child(door.Transform, "Explosion FX", ParticlePresets.DoorExplosion, 1f, Vector3.Zero);
        return door;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Doors_unlock_in_hierarchy_order_and_extra_unlocks_do_nothing(bool swapped)
    {
        using var fixture = new LevelFixture();
        var root = new SceneObject("Level");
        // The level stays inactive until its doors are added, placed and ordered, so activation
        // sees the final hierarchy.
        root.SetActive(false);
        var level = root.AddComponent<CustomLevel>();
        var near = AddDoor(root.Transform, "Near");
        var far = AddDoor(root.Transform, "Far");
        near.Transform.Position = new Vector3(0, 0, 30);
        far.Transform.Position = new Vector3(0, 0, 62);
        // Puts the far door (Z = 62) ahead of the near one (Z = 30) among the siblings. The far
        // door must then unlock first, which shows that sibling order decides and not position.
        if (swapped) far.Transform.SetAsFirstSibling();
        root.SetActive(true);
        var (first, second) = swapped ? (far, near) : (near, far);

        level.UnlockCurrentDoor();
        Assert.True(first.destroyable);
        Assert.False(second.destroyable);
        level.UnlockCurrentDoor();
        // A third unlock with only two doors: it has nothing left to open and must not throw.
        level.UnlockCurrentDoor();
        Assert.True(second.destroyable);
    }

    [Fact]
    public void A_locked_door_ignores_a_break_and_a_broken_door_leaves_its_explosion_playing()
    {
        using var fixture = new LevelFixture();
        fixture.AddGameManager();
        var level = new SceneObject("Level");
        var door = AddDoor(level.Transform, "Door");
        // Held in a local because the door it is read from is destroyed below.
        var explosion = door.explosionFX!;

        door.Break();
        fixture.Host.Step();
        Assert.True(door.IsAlive());

        door.Unlock();
        Assert.True(door.unlockedFX!.IsPlaying);
        door.Break();
        fixture.Host.Step(5);
        Assert.False(door.SceneObject.IsAlive());
        Assert.True(explosion.IsAlive());
        // The explosion has moved from the door to the door's parent, which is how it outlives the
        // door.
        Assert.Same(level.Transform, explosion.Transform.Parent);
        Assert.True(explosion.IsPlaying);
        // A count of one over two Break calls: the break on the locked door gave no haptic.
        Assert.Equal(1, fixture.World.Haptics.Played(HapticType.LightImpact));
    }
}

public class BreakableTests
{
    /// <summary>
    /// Builds an intact body with its pieces as children, each piece with a mass of 3. The root is
    /// inactive until the Breakable has its meshes, so activation finds both the meshes and the
    /// pieces.
    /// </summary>
    private static Breakable Build(float intactMass, int pieces = 3)
    {
        var root = new SceneObject("Breakable");
        root.SetActive(false);
        var intact = new SceneObject("Intact", root.Transform);
        var renderer = intact.AddComponent<MeshRenderer>();
        intact.AddComponent<BoxCollider>();
        var body = intact.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = intactMass;
        for (int i = 0; i < pieces; i++)
        {
            var piece = new SceneObject("Piece", intact.Transform);
            piece.Transform.LocalPosition = new Vector3(i, 5, 0);
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<PhysicsBody>().Mass = 3f;
        }
        var breakable = root.AddComponent<Breakable>();
        breakable.fullMeshes = [renderer];
        root.SetActive(true);
        return breakable;
    }

    [Fact]
    public void Pieces_start_hidden_kinematic_and_weightless()
    {
        using var fixture = new LevelFixture();
        var breakable = Build(10f);
        // The intact object has a physics body too, making four in all. Only the three pieces may
        // count as shatters.
        Assert.Equal(3, breakable.Shatters.Count);
        Assert.All(breakable.Shatters, p => Assert.True(!p.SceneObject.ActiveSelf && p.IsKinematic && !p.UseGravity));
    }

    /// <summary>
    /// An intact mass of 10.5 sets the pieces to 1, while exactly 10 leaves them at their own 3, so
    /// 10 does not yet count as heavy.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 1f)]
    [InlineData(10f, 3f)]
    public void A_heavy_intact_object_gives_every_piece_a_mass_of_one(float intactMass, float pieceMass)
    {
        using var fixture = new LevelFixture();
        var breakable = Build(intactMass);
        breakable.Break(Vector3.Zero);
        Assert.All(breakable.Shatters, p => Assert.Equal(pieceMass, p.Mass));
        // No step has run since Break: showing the pieces, freeing them and hiding the intact mesh
        // and collider all happen within the call.
        Assert.All(breakable.Shatters, p => Assert.True(p.SceneObject.ActiveSelf && !p.IsKinematic && p.UseGravity));
        Assert.False(breakable.fullMeshes[0].Enabled);
        Assert.False(breakable.fullMeshes[0].GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Pieces_shrink_away_and_a_second_break_brings_them_back_shrunk()
    {
        using var fixture = new LevelFixture();
        fixture.AddGameManager();
        var breakable = Build(10f);
        breakable.Break(Vector3.Zero);
        // The pieces keep full size for at least 0.9 s, and by 5.2 s they have shrunk and been
        // switched off.
        fixture.Host.StepSeconds(0.9f);
        Assert.All(breakable.Shatters, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
        fixture.Host.StepSeconds(4.3f);
        Assert.All(breakable.Shatters, p => Assert.False(p.SceneObject.ActiveSelf));

        breakable.Break(Vector3.Zero);
        Assert.All(breakable.Shatters, p => Assert.True(p.SceneObject.ActiveSelf));
        // The second break switches the pieces on again but does not restore their scale, so they
        // stay at zero size. It still plays its haptic, hence the count of two.
        Assert.All(breakable.Shatters, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
        Assert.Equal(2, fixture.World.Haptics.Played(HapticType.LightImpact));
    }

    [Fact]
    public void Destroying_a_breakable_while_its_pieces_shrink_leaves_no_tweens()
    {
        using var fixture = new LevelFixture();
        var breakable = Build(10f);
        breakable.Break(Vector3.Zero);
        fixture.Host.StepSeconds(2f);
        // Makes sure that the shrinking is under way; otherwise the zero below would prove
        // nothing.
        Assert.True(fixture.World.Tweens.Count > 0);
        breakable.SceneObject.Destroy();
        fixture.Host.Step();
        Assert.Equal(0, fixture.World.Tweens.Count);
    }
}

public class BossTests
{
    private static Boss Build() => BossModel.Build(new SceneObject("Level").Transform, Vector3.Zero, Color.Red, Color.White, Color.Black);
    private static Animator AnimatorOf(Boss boss) => boss.SceneObject.GetComponentInChildren<Animator>()!;

    [Fact]
    public void The_outline_is_off_until_highlighted_and_the_roar_puts_it_out()
    {
        using var fixture = new LevelFixture();
        var boss = Build();
        var outline = boss.SceneObject.GetComponentInChildren<Outline>()!;
        Assert.False(outline.Enabled);
        boss.ActivateFX();
        Assert.True(outline.Enabled && boss.glowFX!.IsPlaying);
        boss.Roar();
        Assert.False(outline.Enabled || boss.glowFX.IsPlaying);
        Assert.True(AnimatorOf(boss).GetBool("Roar"));
        // The roar and the attack exclude each other: starting the attack clears the Roar bool.
        boss.Attack();
        Assert.False(AnimatorOf(boss).GetBool("Roar"));
        Assert.True(AnimatorOf(boss).GetBool("Attack"));
    }

    [Fact]
    public void Taps_faster_than_half_a_second_keep_it_reeling_and_it_attacks_half_a_second_after_the_last()
    {
        using var fixture = new LevelFixture();
        var boss = Build();
        var animator = AnimatorOf(boss);
        boss.Attack();
        // Eighteen frames are 0.3 s, so the six taps cover 1.8 s. That is well over half a second,
        // so the attack stays off only if each tap starts the wait again.
        for (int tap = 0; tap < 6; tap++)
        {
            boss.takeDamage();
            for (int frame = 0; frame < 18; frame++)
            {
                fixture.Host.Step();
                Assert.False(animator.GetBool("Attack"));
            }
        }
        fixture.Host.StepSeconds(0.15f);   // 0.45 s after the last tap
        Assert.False(animator.GetBool("Attack"));
        // Now 0.55 s after the last tap, just past the half second.
        fixture.Host.StepSeconds(0.1f);
        Assert.True(animator.GetBool("Attack"));

        boss.Die();
        fixture.Host.StepSeconds(1f);
        // A hit after death must change nothing: no hit effect plays and the animator stays in
        // Death. The Attack bool is still set from before, so only the state name tells that the
        // boss is dead.
        boss.takeDamage();
        fixture.Host.StepSeconds(1f);
        Assert.True(animator.GetBool("Attack"));
        Assert.False(boss.hitFX!.IsPlaying);
        Assert.Equal("Death", animator.GetCurrentStateInfo(0).Name);
    }
}

public class AuthoredLevelTests
{
    /// <summary>
    /// Indices into LevelCatalog.CreateLevels(), counted from 0. A new level needs its index here
    /// to be covered.
    /// </summary>
    public static TheoryData<int> Levels => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_boss_two_doors_enough_enemies_per_room_and_both_kinds_of_breakable(int index)
    {
        using var fixture = new LevelFixture();
        var data = LevelCatalog.CreateLevels()[index];
        var copy = SceneObject.Instantiate(data.LevelRef!.SceneObject);
        var level = copy.GetComponent<CustomLevel>()!;

        var boss = Assert.Single(copy.GetComponentsInChildren<Boss>());
        Assert.Same(boss, level.Boss);
        Assert.Equal(2, level.Doors.Count);
        float door1 = level.Doors[0].Transform.Position.Z, door2 = level.Doors[1].Transform.Position.Z;
        // The path must run through the first door, then the second, then to the boss, in rising
        // Z.
        Assert.True(door1 < door2 && door2 < boss.Transform.Position.Z);

        var enemies = copy.GetComponentsInChildren<Enemy>();
        Assert.InRange(enemies.Count, 8, 20);
        int beforeFirst = 0, beforeSecond = 0;
        foreach (var enemy in enemies)
        {
            float z = enemy.Transform.Position.Z;
            // Enemies beyond the second door are in neither count; they only add to the total
            // above.
            if (z < door1) beforeFirst++;
            else if (z < door2) beforeSecond++;
            Assert.Equal(Layers.Enemies, enemy.SceneObject.Layer);
            Assert.Equal(3, enemy.runawayDistanceData.Count);
            // The player starts at the origin, so each enemy must stand farther from it than its
            // first flight distance.
            Assert.True(Vector3.Distance(enemy.Transform.Position, Vector3.Zero) > enemy.runawayDistanceData[0].distanceFromPlayer,
                "no enemy flees from the player's spawn on the title screen");
        }
        Assert.True(beforeFirst >= 5, $"{beforeFirst} enemies before the first door");
        Assert.True(beforeSecond >= 5, $"{beforeSecond} enemies between the doors");

        // A set, because only the presence of both forms matters, not how many breakables ask for
        // each.
        var required = new HashSet<Transformations>();
        foreach (var breakable in copy.GetComponentsInChildren<Breakable>()) required.Add(breakable.requiredTransformation);
        Assert.Contains(Transformations.Medium, required);
        Assert.Contains(Transformations.Big, required);
        // Repeated meshes are drawn instanced: the busiest level (about 250 meshes) still takes a dozen draw calls.
        Assert.InRange(copy.GetComponentsInChildren<MeshRenderer>().Count, 50, 300);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Enemies_stay_on_the_floor_inside_the_walls_while_they_patrol(int index)
    {
        using var fixture = new LevelFixture();
        // Far behind the level, so that no enemy flees and the positions below come from patrols
        // alone.
        fixture.AddPlayer(new Vector3(0, 0, -500));
        var copy = SceneObject.Instantiate(LevelCatalog.CreateLevels()[index].LevelRef!.SceneObject);
        var enemies = copy.GetComponentsInChildren<Enemy>();
        foreach (var enemy in enemies) enemy.Play();
        fixture.Host.StepSeconds(8f);
        foreach (var enemy in enemies)
        {
            var at = enemy.Transform.Position;
            Assert.InRange(at.Y, -0.2f, 0.5f);
            Assert.InRange(at.X, -LevelKit.HalfWidth, LevelKit.HalfWidth);
            Assert.InRange(at.Z, LevelKit.StartZ, LevelKit.EndZ);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ground_around_the_level_covers_all_the_floor_leaves_and_lies_under_none_of_it(int index)
    {
        using var fixture = new LevelFixture();
        var copy = SceneObject.Instantiate(LevelCatalog.CreateLevels()[index].LevelRef!.SceneObject);
        var ground = new List<(Vector3 At, Vector3 Size)>();
        (Vector3 At, Vector3 Size)? floor = null;
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>())
        {
            var t = renderer.Transform;
            // The world scale serves as the size of the slab, so position and scale together give
            // its footprint.
            if (t.SceneObject.Name == "Outside") ground.Add((t.Position, t.LossyScale));
            else if (t.SceneObject.Name == "Floor") floor = (t.Position, t.LossyScale);
        }
        Assert.NotNull(floor);
        // Tests the footprint in X and Z only; height is ignored. A point exactly on an edge
        // counts as outside.
        static bool Over((Vector3 At, Vector3 Size) box, float x, float z) =>
            MathF.Abs(x - box.At.X) < box.Size.X / 2f && MathF.Abs(z - box.At.Z) < box.Size.Z / 2f;
        // Every half metre of the 140 m by 195 m ground: under the floor nothing else, beside it some slab.
        for (float x = -69.75f; x < 70f; x += 0.5f)
            for (float z = LevelKit.StartZ - 39.75f; z < LevelKit.EndZ + 40f; z += 0.5f)
            {
                int slabs = ground.Count(slab => Over(slab, x, z));
                if (Over(floor.Value, x, z)) Assert.True(slabs == 0, $"ground under the floor at ({x}, {z})");
                else Assert.True(slabs > 0, $"no ground at ({x}, {z})");
            }
    }

    [Fact]
    public void Each_level_brings_its_own_sky_to_the_camera_and_the_fog()
    {
        using var game = new GameFixture();
        var skies = new HashSet<Color>();
        // The debug call counts levels from 1, unlike the catalogue indices above.
        for (int level = 1; level <= 12; level++)
        {
            game.Game.ChangeLevelDebug(level);
            game.StepSeconds(2f);   // through the black-screen fade
            var background = CustomCamera.instance!.mainCam!.backgroundColor;
            Assert.Equal(game.World.RenderSettings.FogColor, background);
            skies.Add(background);
        }
        // Equal colours collapse in the set, so twelve entries mean that no two levels share a
        // sky.
        Assert.Equal(12, skies.Count);
    }
}
