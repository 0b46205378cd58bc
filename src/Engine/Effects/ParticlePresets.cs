namespace Vantric.Engine.Effects;

/// <summary>
/// The game's effects as settings of a <see cref="ParticleEffect"/>. Each sizes itself for a unit scale;
/// the effect's transform scale makes it bigger. Effects that are spawned from templates (blood, prop hit)
/// play when created and remove themselves when done; the others wait for <see cref="ParticleEffect.Play"/>.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Grey puffs that swell and rise around a transformation.</summary>
    public static ParticleEffect Smoke(ParticleEffect e) => Set(e, loop: false, duration: 0.4f, max: 48,
        burst: 24, rate: 40f, life: 1.2f, speed: 1.2f, size: 0.5f, endSize: 2.2f, gravity: -0.4f,
        ParticleShape.Sphere, radius: 0.5f, new Color(0.75f, 0.75f, 0.78f, 0.85f), new Color(0.6f, 0.6f, 0.65f, 0f));

    /// <summary>Golden sparks that burst out and drift up while a new form grows.</summary>
    public static ParticleEffect EvolutionSparkle(ParticleEffect e) => Set(e, loop: false, duration: 1f, max: 96,
        burst: 30, rate: 50f, life: 0.9f, speed: 2.5f, size: 0.14f, endSize: 0f, gravity: -0.8f,
        ParticleShape.Sphere, radius: 0.6f, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.5f, 1f, 0f));

    /// <summary>A steady glowing circle on the ground around the player (its scale gives the radius).</summary>
    public static ParticleEffect ZoneRing(ParticleEffect e)
    {
        Set(e, loop: true, duration: 1f, max: 64, burst: 16, rate: 40f, life: 0.8f, speed: 0.15f, size: 0.12f,
            endSize: 0.5f, gravity: 0f, ParticleShape.Ring, radius: 0.5f, new Color(0.4f, 0.9f, 1f, 0.9f), new Color(0.4f, 0.9f, 1f, 0f));
        e.playOnAwake = true;
        return Restart(e);
    }

    /// <summary>Red drops that spray out and fall, left where an enemy was eaten.</summary>
    public static ParticleEffect BloodSplat(ParticleEffect e) => SpawnedOnce(Set(e, loop: false, duration: 0.1f, max: 32,
        burst: 28, rate: 0f, life: 0.7f, speed: 3.5f, size: 0.16f, endSize: 0.6f, gravity: 9.8f,
        ParticleShape.Sphere, radius: 0.15f, new Color(0.75f, 0f, 0.05f), new Color(0.4f, 0f, 0f, 0f)));

    /// <summary>Green-gold motes rising around a door that has just been unlocked.</summary>
    public static ParticleEffect DoorUnlockGlow(ParticleEffect e) => Set(e, loop: false, duration: 1f, max: 64,
        burst: 24, rate: 30f, life: 1.2f, speed: 0.6f, size: 0.3f, endSize: 0f, gravity: -0.6f,
        ParticleShape.Sphere, radius: 1f, new Color(0.5f, 1f, 0.5f), new Color(1f, 1f, 0.3f, 0f));

    /// <summary>Fiery debris thrown out and falling when a door breaks.</summary>
    public static ParticleEffect DoorExplosion(ParticleEffect e) => Set(e, loop: false, duration: 0.2f, max: 80,
        burst: 64, rate: 0f, life: 1.1f, speed: 6f, size: 0.4f, endSize: 0.25f, gravity: 9.8f,
        ParticleShape.Sphere, radius: 0.5f, new Color(1f, 0.6f, 0.1f), new Color(0.3f, 0.3f, 0.3f, 0f), world: true);

    /// <summary>A steady red-violet aura around the highlighted boss.</summary>
    public static ParticleEffect BossGlow(ParticleEffect e) => Set(e, loop: true, duration: 1f, max: 80,
        burst: 0, rate: 40f, life: 1.2f, speed: 0.4f, size: 0.5f, endSize: 0f, gravity: -0.4f,
        ParticleShape.Sphere, radius: 1.5f, new Color(1f, 0.2f, 0.6f, 0.8f), new Color(1f, 0.2f, 0.6f, 0f));

    /// <summary>A white-hot spark burst at every hit on the boss.</summary>
    public static ParticleEffect BossHit(ParticleEffect e) => Set(e, loop: false, duration: 0.1f, max: 60,
        burst: 20, rate: 0f, life: 0.4f, speed: 4f, size: 0.25f, endSize: 0f, gravity: 4f,
        ParticleShape.Sphere, radius: 0.3f, Color.White, new Color(1f, 0.9f, 0.2f, 0f), world: true);

    /// <summary>Dust and chips kicked up where the player hits a prop.</summary>
    public static ParticleEffect PropHit(ParticleEffect e) => SpawnedOnce(Set(e, loop: false, duration: 0.1f, max: 16,
        burst: 12, rate: 0f, life: 0.5f, speed: 3f, size: 0.15f, endSize: 0.4f, gravity: 6f,
        ParticleShape.Cone, radius: 0.1f, new Color(0.9f, 0.85f, 0.7f), new Color(0.6f, 0.5f, 0.4f, 0f), coneAngle: 60f));

    private static ParticleEffect Set(ParticleEffect e, bool loop, float duration, int max, int burst, float rate,
        float life, float speed, float size, float endSize, float gravity, ParticleShape shape, float radius,
        Color start, Color end, bool world = false, float coneAngle = 25f)
    {
        e.loop = loop;
        e.duration = duration;
        e.maxParticles = max;
        e.burstCount = burst;
        e.emissionRate = rate;
        e.lifetime = life;
        e.lifetimeVariation = 0.25f;
        e.startSpeed = speed;
        e.speedVariation = 0.3f;
        e.startSize = size;
        e.sizeVariation = 0.3f;
        e.endSize = endSize;
        e.gravity = gravity;
        e.shape = shape;
        e.shapeRadius = radius;
        e.coneAngle = coneAngle;
        e.startColor = start;
        e.endColor = end;
        e.simulationSpace = world ? ParticleSpace.World : ParticleSpace.Local;
        return e;
    }

    private static ParticleEffect SpawnedOnce(ParticleEffect e)
    {
        e.simulationSpace = ParticleSpace.World;
        e.playOnAwake = true;
        e.destroyOnFinish = true;
        return Restart(e);
    }

    /// <summary>An effect already live when configured starts as its creation would have started it.</summary>
    private static ParticleEffect Restart(ParticleEffect e)
    {
        if (e.IsActiveAndEnabled && e.SceneObject.World != null) e.Play();
        return e;
    }
}
