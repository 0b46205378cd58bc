/*
 * Checks the emission, ageing, pooling and drawing of ParticleEffect and its presets. Many tests
 * call Simulate by hand with chosen time steps, which makes particle counts and ages exact; others
 * step the host to cover waking, destruction and removal. The Effect helper sets up a quiet,
 * seeded effect that each test then adjusts, and Drawn collects what the world would draw into one
 * shared list. Play only arms an effect: its burst appears with the first Simulate after it, even
 * one of zero seconds.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine.Effects;

namespace Vantric.Engine.Tests.Effects;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost _host = new();
    private readonly DrawList _draw = new();

    /// <summary>
    /// The fixed seed makes runs repeatable, no rate means nothing is emitted unasked, and 10 s of
    /// life outlasts the short runs. The setup runs last, so it can override each of these.
    /// </summary>
    private static ParticleEffect Effect(Action<ParticleEffect> setup, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject("fx") : new SceneObject("fx", parent);
        var e = o.AddComponent<ParticleEffect>();
        e.seed = 7;
        e.lifetime = 10f;
        e.emissionRate = 0f;
        setup(e);
        return e;
    }

    /// <summary>
    /// The list returned is the one inside _draw, which the next call fills anew, so check a result
    /// before drawing again.
    /// </summary>
    private List<ParticleDraw> Drawn()
    {
        _host.World.Drawing.Collect(_draw);
        return _draw.Particles;
    }

    [Theory]
    [InlineData(10f, 0, 1f, 10)]   // rate only, one second
    [InlineData(0f, 25, 1f, 25)]   // burst only
    [InlineData(20f, 5, 0.5f, 15)] // a burst, then half a second of 20 per second
    public void A_one_shot_emits_its_burst_and_rate_over_its_duration(float rate, int burst, float duration, int expected)
    {
        var e = Effect(e => { e.loop = false; e.duration = duration; e.emissionRate = rate; e.burstCount = burst; });
        e.Play();
        Assert.Equal(0, e.ParticleCount);
        e.Simulate(0f);
        Assert.Equal(burst, e.ParticleCount);
        // 120 frames are 2 s: past the longest duration of 1 s, so emission has ended, but well
        // within the 10 s lifetime, so no particle has died.
        for (int i = 0; i < 120; i++) e.Simulate(Frame);
        Assert.Equal(expected, e.ParticleCount);
        Assert.False(e.IsEmitting);
        // A one-shot counts as playing for as long as its particles live, not just while it emits.
        Assert.True(e.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_at_every_cycle()
    {
        var e = Effect(e => { e.loop = true; e.duration = 0.5f; e.burstCount = 4; });
        e.Play();
        for (int i = 0; i < 60; i++) e.Simulate(Frame);
        Assert.Equal(12, e.ParticleCount); // at 0, 0.5 and 1.0 s
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_finished_one_shot_stops_playing()
    {
        var e = Effect(e => { e.loop = false; e.duration = 0.1f; e.burstCount = 5; e.lifetime = 0.5f; });
        e.Play();
        // The first step releases the burst, so 29 steps age it by 28/60 s, short of 0.5 s. The
        // double step below brings it to 30/60 s, the end of its life.
        for (int i = 0; i < 29; i++) e.Simulate(Frame);
        Assert.Equal(5, e.ParticleCount);
        e.Simulate(2 * Frame);
        Assert.Equal(0, e.ParticleCount);
        e.Simulate(Frame);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void The_pool_never_grows_and_dead_particles_make_room_for_new_ones()
    {
        var e = Effect(e => { e.maxParticles = 8; e.loop = true; e.duration = 1f; e.lifetime = 0.25f; e.burstCount = 50; });
        e.Play();
        e.Simulate(0f);
        // The burst asks for 50, but the pool has 8 places and the surplus is dropped. Emit on the
        // full pool adds nothing either.
        Assert.Equal((8, 8), (e.ParticleCount, e.Capacity));
        e.Emit(3);
        Assert.Equal(8, e.ParticleCount);
        // Longer than the 0.25 s lifetime, so all 8 die. With the 0.71 s below the clock reaches
        // 1.01 s, just past the start of the second cycle.
        e.Simulate(0.3f);
        Assert.Equal(0, e.ParticleCount);
        e.Simulate(0.71f);                // the next cycle's burst refills the same pool
        Assert.Equal((8, 8), (e.ParticleCount, e.Capacity));
    }

    [Fact]
    public void A_destroyed_effect_gives_back_its_pool()
    {
        var e = Effect(e => { e.loop = true; e.emissionRate = 50f; e.maxParticles = 300; });
        e.Play();
        e.Simulate(Frame);
        Assert.Equal(300, e.Capacity);
        e.SceneObject.Destroy();
        _host.Step();
        Assert.Equal(0, e.Capacity);
    }

    [Fact]
    public void A_steady_effect_simulates_and_draws_without_allocating()
    {
        var e = Effect(e => { e.loop = true; e.emissionRate = 100f; e.lifetime = 0.5f; e.gravity = 3f; e.maxParticles = 200; });
        e.Play();
        // One second is twice the lifetime, so births and deaths balance at about 50 particles
        // before measuring starts.
        for (int i = 0; i < 60; i++) e.Simulate(Frame);
        // More than the 200 particles possible, so the list cannot grow and allocate inside the
        // measured part.
        _draw.Particles.Capacity = 256;
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                e.Simulate(Frame);
                _draw.Clear();
                e.Collect(_draw);
            }
        }));
        // Without this an effect that drew nothing would pass as free of allocations.
        Assert.NotEmpty(_draw.Particles);
    }

    [Theory]
    [InlineData(ParticleSpace.Local)]
    [InlineData(ParticleSpace.World)]
    public void The_effects_scale_scales_shape_speed_and_size(ParticleSpace space)
    {
        // Returns how far one particle is from the effect's centre after half a second at the
        // given scale.
        float Spread(float scale)
        {
            var e = Effect(e =>
            {
                e.simulationSpace = space; e.shape = ParticleShape.Ring; e.shapeRadius = 1f; e.startSpeed = 2f;
                e.startSize = 0.5f; e.burstCount = 1; e.loop = false;
            });
            e.Transform.Position = new Vector3(5, 0, 0);
            e.Transform.LocalScale = new Vector3(scale);
            e.Play();
            // The step of zero seconds only releases the particle on the ring, so the next one
            // moves it for the full 0.5 s.
            e.Simulate(0f);
            e.Simulate(0.5f);
            var d = new DrawList();
            e.Collect(d);
            Assert.Equal(0.5f * scale, d.Particles[0].Size, 1e-4f);
            e.SceneObject.DestroyImmediate();
            return Vector3.Distance(d.Particles[0].Position, new Vector3(5, 0, 0));
        }
        Assert.Equal(2f, Spread(1f), 1e-3f);   // radius 1 + 2 units/s × 0.5 s
        // Radius and speed both grow with the scale: 3 × 1 + 3 × 2 × 0.5 = 6.
        Assert.Equal(6f, Spread(3f), 1e-3f);
    }

    [Fact]
    public void Local_particles_follow_the_effect_and_world_particles_stay_behind()
    {
        var local = Effect(e => { e.burstCount = 1; e.startSpeed = 0f; });
        var world = Effect(e => { e.burstCount = 1; e.startSpeed = 0f; e.simulationSpace = ParticleSpace.World; });
        local.Play();
        world.Play();
        local.Simulate(0f);
        world.Simulate(0f);
        // Both particles were released at the origin. With no start speed they stay put, so exact
        // positions show which one followed the move.
        local.Transform.Position = world.Transform.Position = new Vector3(0, 0, 4);
        var drawn = Drawn();
        Assert.Contains(drawn, p => p.Position == new Vector3(0, 0, 4));
        Assert.Contains(drawn, p => p.Position == Vector3.Zero);
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_gravity_pulls_down()
    {
        var e = Effect(e =>
        {
            e.burstCount = 1; e.startSpeed = 0f; e.lifetime = 1f; e.startSize = 1f; e.endSize = 3f; e.gravity = 10f;
            e.startColor = Color.White; e.endColor = Color.Black.WithAlpha(0f);
        });
        e.Play();
        for (int i = 0; i < 31; i++) e.Simulate(Frame); // the first step releases the burst
        var p = Drawn()[0];
        // Halfway through life each value is the mean of its ends: size (1 + 3) / 2, red and alpha
        // (1 + 0) / 2.
        Assert.Equal(2f, p.Size, 1e-3f);
        Assert.Equal(0.5f, p.Color.R, 1e-3f);
        Assert.Equal(0.5f, p.Color.A, 1e-3f);
        // The formula gives 1.25. Summing 30 steps gives about 1.21 or 1.29, depending on whether
        // position or velocity is updated first, and the range takes in both.
        Assert.InRange(p.Position.Y, -1.35f, -1.2f); // about g t² / 2
    }

    [Fact]
    public void The_effect_draws_while_enabled_plays_on_awake_and_stopping_can_clear()
    {
        var template = SceneObject.CreateTemplate("Blood");
        ParticlePresets.BloodSplat(template.AddComponent<ParticleEffect>());
        var copy = SceneObject.Instantiate(template, new SceneObject("Level").Transform).GetComponent<ParticleEffect>()!;
        copy.Transform.Position = new Vector3(3, 1, 0);   // placed after creation, as spawned effects are
        Assert.True(copy.IsPlaying);
        _host.Step();
        // Had the burst been released at creation, its particles would lie around the old place
        // and not within 0.5 of the new one.
        Assert.All(Drawn(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(3, 1, 0)) < 0.5f));

        // A plain stop ends playing at once but leaves the living particles to be drawn; only
        // clear removes them.
        copy.Stop();
        Assert.False(copy.IsPlaying);
        Assert.NotEmpty(Drawn());
        copy.Stop(clear: true);
        Assert.Empty(Drawn());

        copy.Play();
        copy.Enabled = false;
        Assert.Empty(Drawn());
        // A disabled effect must leave the world's list of drawables, not just draw nothing.
        Assert.Equal(0, _host.World.Drawing.Count);
    }

    [Fact]
    public void A_spawned_one_shot_removes_its_object_when_done()
    {
        var level = new SceneObject("Level").Transform;
        var template = SceneObject.CreateTemplate("Hit");
        ParticlePresets.PropHit(template.AddComponent<ParticleEffect>());
        var copy = SceneObject.Instantiate(template, level);
        _host.Step();
        Assert.True(copy.IsAlive());
        // The test never destroys the copy: it must outlive the first step and then go by itself.
        Assert.True(_host.StepUntil(() => !copy.IsAlive(), 120));
    }

    [Fact]
    public void A_destroyed_effect_gives_its_pool_to_the_next_effect_of_its_size_which_starts_empty()
    {
        const int size = 997;   // a size no other effect here uses
        var first = Effect(e => e.maxParticles = size);
        first.Emit(50);
        Assert.Equal(50, first.ParticleCount);
        first.SceneObject.Destroy();
        _host.Step();
        Assert.Equal(0, first.Capacity);

        var next = new SceneObject("next");
        // Inactive before the component is added, so maxParticles is set before the effect wakes
        // and takes its pool. The measured part then holds little more than the activation.
        next.SetActive(false);
        var effect = next.AddComponent<ParticleEffect>();
        effect.maxParticles = size;
        long before = GC.GetAllocatedBytesForCurrentThread();
        next.SetActive(true);
        // A new pool for 997 particles of several bytes each would need far more than 1000 bytes.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1000, "the pool of the destroyed effect is reused, not made anew");
        // The pool comes from an effect that had 50 live particles, and none of them may show up
        // here.
        Assert.Equal((size, 0), (effect.Capacity, effect.ParticleCount));
        effect.Emit(5);
        Assert.Equal(5, effect.ParticleCount);
    }

    /// <summary>
    /// Each preset sets up the component it is given and returns it, so its method fits the Func
    /// directly. A preset is tested only if it has a row here.
    /// </summary>
    public static TheoryData<string, Func<ParticleEffect, ParticleEffect>> Presets => new()
    {
        { "smoke", ParticlePresets.Smoke }, { "sparkle", ParticlePresets.EvolutionSparkle }, { "ring", ParticlePresets.ZoneRing },
        { "blood", ParticlePresets.BloodSplat }, { "unlock", ParticlePresets.DoorUnlockGlow }, { "explosion", ParticlePresets.DoorExplosion },
        { "glow", ParticlePresets.BossGlow }, { "hit", ParticlePresets.BossHit }, { "prop", ParticlePresets.PropHit },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_shows_particles_soon_after_it_plays(string name, Func<ParticleEffect, ParticleEffect> preset)
    {
        var e = preset(new SceneObject(name).AddComponent<ParticleEffect>());
        e.Play();
        _host.StepSeconds(0.1f);
        Assert.NotEmpty(Drawn());
        // A particle with no size or no alpha would be in the list and yet be invisible.
        Assert.All(Drawn(), p => Assert.True(p.Size > 0f && p.Color.A > 0f));
    }
}
