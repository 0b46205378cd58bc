/*
 * Runs the player into bosses, breakables, doors, enemies and props, and checks what each contact
 * does to the player and to the thing touched. The content is built in the fixture's callback,
 * before the root is activated, or added to a booted game for the door. Each test then plays
 * through the intro, gives the player a direction and steps a known number of frames or until the
 * contact happens. The boss tests share BossBattle, which returns with the fight just begun and a
 * switch for tapping.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Effects;
using Vantric.Engine.Physics;
using Game.Content;
using Game.Content.Characters;
using Game.Content.Effects;
using Game.Content.Levels;

namespace Game.Tests;

public class PlayerContactsTests
{
    /// <summary>Presses the primary pointer in every frame while <see cref="Tapping"/>, on top of the script.</summary>
    private sealed class TapSource(IInputSource script) : IInputSource
    {
        public bool Tapping;

        public void Fill(InputFrame frame, float deltaTime)
        {
            script.Fill(frame, deltaTime);
            // Set after the script has filled the frame, so scripted touches are kept. Every frame
            // with Tapping on counts as a fresh press, which a held pointer would not give.
            if (Tapping) frame.PointerPressed = true;
        }
    }

    private static SceneObject Block(PlayerFixture f, string name, int layer, Vector3 at, Vector3 size)
    {
        var block = new SceneObject(name, f.Root.Transform) { Layer = layer };
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>
    /// Walks the player into a boss trigger at z = 8 and stops stepping once the battle has begun,
    /// within 200 frames or 4 s. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (PlayerFixture, TapSource) BossBattle()
    {
        var f = new PlayerFixture(x =>
        {
            var boss = new SceneObject("Boss", x.Root.Transform) { Layer = Layers.Boss };
            boss.Transform.Position = new Vector3(0f, 0f, 8f);
            boss.AddComponent<Boss>();
            var trigger = boss.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1.5f;
        });
        // The wrapper must take the host's own input before it replaces the world's source, so
        // that touches scripted through Host.Input still arrive.
        var taps = new TapSource(f.Host.Input);
        f.World.Input.Source = taps;
        f.PlayThroughIntro();
        f.Player.SetVelocity(Vector3.UnitZ);
        f.Host.StepUntil(() => f.Player.IsInBossBattle, 200);
        return (f, taps);
    }

    [Fact]
    public void The_boss_trigger_holds_the_player_25_units_in_front_of_the_boss_at_half_power()
    {
        var (f, _) = BossBattle();
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var _f = f;
        Assert.True(f.Player.IsInBossBattle);
        Assert.True(f.Body.IsKinematic);
        Assert.Equal(CollisionDetection.Discrete, f.Body.CollisionDetection);
        Assert.True(f.Player.CurrentAnimator.GetBool("Roar"));
        f.Frames(100);
        // A hundred frames pass without loss, so the power does not drain until the first tap.
        Assert.Equal(0.5f, f.Player.BossBattlePower);
        // The boss stands at z = 8 and 8 - 25 = -17, so the player is moved back behind the place
        // where it started.
        Assert.Equal(new Vector3(0f, 0f, -17f), f.Position);
        Assert.True(Vector3.Dot(f.Player.SceneObject.Transform.Forward, Vector3.UnitZ) > 0.9999f);
    }

    [Fact]
    public void A_first_finger_taps_the_boss_as_a_click_does_and_a_second_finger_alone_does_not()
    {
        var (f, _) = BossBattle();
        using var _f = f;
        f.Host.Input.TouchBegin(3, new Vector2(100, 100));
        f.Frames(1);
        // A tap adds 0.1 and each frame drains 0.0025, so 0.5 + 0.1 - 0.0025 = 0.5975.
        Assert.Equal(0.5975f, f.Player.BossBattlePower, 4);
        f.Host.Input.TouchBegin(4, new Vector2(200, 100));  // joins a held finger: not a new press
        f.Frames(1);
        // Only the drain applies in this frame: 0.5975 - 0.0025 = 0.595.
        Assert.Equal(0.595f, f.Player.BossBattlePower, 4);
    }

    [Fact]
    public void Six_taps_in_six_frames_win_the_battle()
    {
        var (f, taps) = BossBattle();
        using var _f = f;
        taps.Tapping = true;
        // Each tapped frame gains 0.1 - 0.0025 = 0.0975, so five of them lead from 0.5 to 0.9875,
        // just short of a win.
        foreach (float power in new[] { 0.5975f, 0.695f, 0.7925f, 0.89f, 0.9875f })
        {
            f.Frames(1);
            Assert.Equal(power, f.Player.BossBattlePower, 4);
            Assert.True(f.Player.IsInBossBattle);
        }
        Assert.True(f.Player.CurrentAnimator.GetBool("LoopAttack"));
        // The sixth tap would pass 1, so the power is capped at exactly 1 and the battle ends in
        // the same frame.
        f.Frames(1);
        taps.Tapping = false;
        Assert.Equal(1f, f.Player.BossBattlePower);
        Assert.False(f.Player.IsInBossBattle);
        Assert.False(f.Player.CurrentAnimator.GetBool("LoopAttack"));
        Assert.Equal(GameState.LevelComplete, f.Game.state);
        Assert.Equal(6, f.Sounds.Count(GameSounds.BossHit));
        Assert.Equal(1, f.Sounds.Count(GameSounds.Win));
        f.Frames(10);
        // Ten more frames would drain 0.025 if the battle were still running; the won power stays
        // and the body remains kinematic.
        Assert.Equal(1f, f.Player.BossBattlePower);
        Assert.True(f.Body.IsKinematic);
    }

    [Fact]
    public void Without_more_taps_the_power_drains_to_zero_in_240_frames_and_climbs_again_on_a_tap()
    {
        var (f, taps) = BossBattle();
        using var _f = f;
        taps.Tapping = true;
        f.Frames(1);
        taps.Tapping = false;
        Assert.Equal(0.5975f, f.Player.BossBattlePower, 4);
        // 237 frames take 0.5925 from 0.5975 and leave 0.005. Two more bring it to zero, which
        // makes 240 frames with the tapped one. The bounds leave room for rounding.
        f.Frames(237);
        Assert.True(f.Player.BossBattlePower > 0.004f, $"power {f.Player.BossBattlePower}");
        f.Frames(2);
        Assert.True(f.Player.BossBattlePower < 0.0001f, $"power {f.Player.BossBattlePower}");
        f.Frames(60);
        // Exactly zero after 60 further frames: the power is held at the floor and the battle can
        // still be turned, as the next tap gives 0.1 - 0.0025 = 0.0975.
        Assert.Equal(0f, f.Player.BossBattlePower);
        taps.Tapping = true;
        f.Frames(1);
        taps.Tapping = false;
        Assert.Equal(0.0975f, f.Player.BossBattlePower, 4);
    }

    /// <summary>Level content built the way the authored levels build it, in a template to copy where a test needs it.</summary>
    private static LevelKit Kit() => new("Test Kit", LevelTheme.Default, EffectTemplates.Blood());

    /// <summary>
    /// Compares the pieces' origins in world space, not their upper edges. With no pieces it
    /// returns float.MinValue.
    /// </summary>
    private static float HighestPiece(Breakable breakable)
    {
        float top = float.MinValue;
        foreach (var piece in breakable.Shatters) top = MathF.Max(top, piece.Transform.Position.Y);
        return top;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_medium_breakable_stops_the_little_form_and_shatters_under_a_bigger_one(int step, bool breaks)
    {
        Breakable breakable = null!;
        using var f = new PlayerFixture(x =>
        {
            var template = Kit().Breakable("Stone Pillar", new Vector3(0f, 0f, 8f), new Vector3(6f, 3f, 1f), Transformations.Medium, 10.5f, Color.Gray);
            // The template stays outside the fixture; its copy goes under the root with its local
            // placement kept, so it still stands at z = 8. The variable is filled while the
            // fixture's constructor runs, so it is set by the next statement.
            breakable = SceneObject.Instantiate(template.SceneObject, x.Root.Transform, keepLocalPlacement: true).GetComponent<Breakable>()!;
        });
        // Taken before play starts, as the height to compare with after the run.
        float pieceTop = HighestPiece(breakable);
        f.PlayThroughIntro();
        f.GrowTo(step);
        f.Player.SetVelocity(Vector3.UnitZ);
        f.Seconds(1.6f);

        Assert.Equal(breaks ? 1 : 0, f.Sounds.Count(GameSounds.Smash));
        // Whole and broken looks exclude each other: the full meshes and their collider go off
        // exactly when the pieces become active and start to move under physics.
        Assert.All(breakable.fullMeshes, mesh => Assert.Equal(!breaks, mesh.Enabled));
        Assert.Equal(!breaks, breakable.fullMeshes[0].GetComponent<BoxCollider>()!.Enabled);
        Assert.All(breakable.Shatters, piece => Assert.Equal(breaks, piece.SceneObject.ActiveSelf));
        Assert.All(breakable.Shatters, piece => Assert.Equal(!breaks, piece.IsKinematic));
        if (breaks)
        {
            Assert.True(HighestPiece(breakable) < pieceTop - 0.05f, $"the top piece went from {pieceTop} to {HighestPiece(breakable)}");
            Assert.True(f.Position.Z > 8f, $"stopped at {f.Position}");
        }
        else
        {
            // Exact equality is possible because unbroken pieces stay kinematic and do not fall.
            Assert.Equal(pieceTop, HighestPiece(breakable));
            Assert.True(f.Position.Z < 7.5f, $"went through to {f.Position}");
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_locked_door_stays_and_lights_the_boss_only_when_the_big_form_runs_into_it(int step, bool lit)
    {
        using var game = new GameFixture();
        game.Step(2);
        var player = Player.instance!;
        var level = game.Game.LoadedLevel!;
        var boss = level.Boss!;
        var outline = boss.SceneObject.GetComponentInChildren<Outline>()!;
        game.PlayThroughIntro();
        game.GrowTo(step);
        // A door of its own, so no growth has unlocked it.
        var door = SceneObject.Instantiate(Kit().Door(new Vector3(0f, 0f, 10f), 6f).SceneObject, level.Transform, keepLocalPlacement: true)
            .GetComponent<Door>()!;
        // Both lights must be off before the run, or the big form's case could pass without
        // touching the door.
        Assert.False(outline.Enabled || boss.glowFX!.IsPlaying);

        game.Input.HoldKey(Key.Up);
        game.StepSeconds(2f);

        // The door survives both forms, since this one was never made destroyable; the forms
        // differ only in whether the boss's outline and glow come on.
        Assert.True(door.IsAlive());
        Assert.False(door.destroyable);
        Assert.True(player.SceneObject.Transform.Position.Z < 10f, $"went through to {player.SceneObject.Transform.Position}");
        Assert.Equal((lit, lit), (outline.Enabled, boss.glowFX!.IsPlaying));
    }

    [Fact]
    public void A_second_collider_of_an_enemy_just_eaten_is_ignored()
    {
        using var f = new PlayerFixture(x =>
        {
            var enemy = EnemyModel.Build(x.Root.Transform, "Enemy", Color.Red);
            enemy.Transform.Position = new Vector3(0f, 0f, 4f);
            enemy.runawayDistanceData = [new(Transformations.Little, 0.1f), new(Transformations.Medium, 0.1f), new(Transformations.Big, 0.1f)];
            enemy.bloodFX = EffectTemplates.Blood();
            // A second collider in the same place, so both are touched in the same step.
            var tail = new SceneObject("Tail", enemy.Transform) { Layer = Layers.Enemies };
            var sphere = tail.AddComponent<SphereCollider>();
            sphere.Radius = EnemyModel.Radius;
            sphere.Center = new Vector3(0f, EnemyModel.Radius, 0f);
        });
        f.PlayThroughIntro();
        f.Player.SetVelocity(Vector3.UnitZ);
        f.Seconds(1.5f);

        // Two touched colliders belong to one enemy. Handling the second as well would give a
        // count of 2 and a second chomp.
        Assert.Equal(1, f.Player.EatenEnemies);
        Assert.Equal(1, f.Sounds.Count(GameSounds.Chomp));
        Assert.Null(f.Root.Transform.Find("Enemy"));
    }

    /// <summary>The hit effects spawned beside the player, under its parent.</summary>
    private static int HitEffects(PlayerFixture f, List<ParticleEffect> found)
    {
        // Refills the caller's list on each call, so it can serve as a StepUntil condition and
        // leave the effects found ready to inspect. Only direct children of the root are searched.
        found.Clear();
        foreach (var child in f.Root.Transform.Children)
            if (child.GetComponent<ParticleEffect>() is { } effect) found.Add(effect);
        return found.Count;
    }

    [Fact]
    public void Running_into_a_prop_spawns_one_hit_effect_where_they_touch()
    {
        using var f = new PlayerFixture(x => Block(x, "Barrel", Layers.Props, new Vector3(0f, 0.5f, 5f), new Vector3(1f, 1f, 1f)));
        f.PlayThroughIntro();
        f.Player.SetVelocity(Vector3.UnitZ);
        var effects = new List<ParticleEffect>();
        f.Host.StepUntil(() => HitEffects(f, effects) > 0, 200);
        // The player keeps pushing against the barrel for five more frames, which must not spawn
        // another effect.
        f.Frames(5);
        Assert.Equal(1, HitEffects(f, effects));
        var hit = effects[0].Transform.Position;
        // The barrel is 1 deep around z = 5, so its near face is at 4.5; the range allows 0.2
        // either way.
        Assert.InRange(hit.Z, 4.3f, 4.7f);
        Assert.Equal(Quaternion.Identity, effects[0].Transform.Rotation);
    }
}
