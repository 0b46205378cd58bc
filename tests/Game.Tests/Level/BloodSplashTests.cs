/*
 * Kills two enemies in turn and follows the blood splash through the object pool: taken at the
 * first death, returned once it has played, and taken again for the second.
 */
using System.Numerics;
using Engine.Effects;
using VantricTools.Core.Helpers;

namespace Game.Tests.Level;

public class BloodSplashTests
{
    [Fact]
    public void An_eaten_enemy_leaves_a_pooled_splash_that_plays_where_it_died_and_is_reused_by_the_next()
    {
        using var game = new GameFixture();
        game.Step();
        var enemies = game.World.Scenes.FindAll<Enemy>();
        var template = enemies[0].bloodFX!;

        enemies[0].Die();
        game.Step();

        Assert.Equal(1, ObjectPooler.CountInUse(template.SceneObject));
        var copy = FindCopy(game, template);
        Assert.True(copy.IsPlaying);
        // The splash belongs one unit above the spot where the enemy stood.
        Assert.True(Vector3.Distance(enemies[0].Transform.Position + Vector3.UnitY, copy.Transform.Position) < 0.01f);

        game.StepSeconds(1.5f);
        // After 1.5 s the copy is back in the pool, which the reuse below depends on.
        Assert.Equal((0, 1), (ObjectPooler.CountInUse(template.SceneObject), ObjectPooler.CountInPool(template.SceneObject)));

        enemies[1].Die();
        game.Step();
        Assert.Same(copy, FindCopy(game, template));
        Assert.True(copy.IsPlaying);
    }

    /// <summary>
    /// Copies share the template's name, so the template itself has to be excluded. Throws when
    /// there is no copy.
    /// </summary>
    private static ParticleEffect FindCopy(GameFixture game, ParticleEffect template)
    {
        foreach (var effect in game.World.Scenes.FindAll<ParticleEffect>())
            if (effect.Name == template.Name && effect != template) return effect;
        throw new InvalidOperationException("No splash is playing.");
    }
}
