/*
 * Follows one blood splash through the object pool: an enemy dies, a ready copy leaves the pool
 * and plays, and it returns for the next death. The counts are looked up by the template, whose
 * copies the level load has already made.
 */
using System.Numerics;
using Vantric.Engine.Effects;
using VantricTools.Core.Helpers;

namespace Game.Tests.Level;

public class BloodSplashTests
{
    [Fact]
    public void An_eaten_enemy_leaves_a_splash_copied_at_the_load_that_plays_where_it_died_and_goes_back_for_the_next()
    {
        using var game = new GameFixture();
        game.Step();
        var enemies = game.World.Scenes.FindAll<Enemy>();
        var template = enemies[0].bloodFX!;
        int ready = ObjectPooler.CountInPool(template.SceneObject);
        Assert.True(ready > 1, "the level load copied no splashes for a crowd eaten at once");

        enemies[0].Die();
        game.Step();

        // One copy moves from the pool to use and the total stays the same, so no new copy was
        // made.
        Assert.Equal((1, ready - 1), (ObjectPooler.CountInUse(template.SceneObject), ObjectPooler.CountInPool(template.SceneObject)));
        var copy = FindPlaying(game, template);
        Assert.True(copy.IsPlaying);
        // The splash plays one unit above the enemy's position.
        Assert.True(Vector3.Distance(enemies[0].Transform.Position + Vector3.UnitY, copy.Transform.Position) < 0.01f);

        game.StepSeconds(1.5f);
        Assert.Equal((0, ready), (ObjectPooler.CountInUse(template.SceneObject), ObjectPooler.CountInPool(template.SceneObject)));

        enemies[1].Die();
        game.Step();
        Assert.Equal((1, ready - 1), (ObjectPooler.CountInUse(template.SceneObject), ObjectPooler.CountInPool(template.SceneObject)));
        Assert.True(FindPlaying(game, template).IsPlaying);
    }

    /// <summary>
    /// Copies carry the template's name, so the template itself must be excluded by reference.
    /// </summary>
    private static ParticleEffect FindPlaying(GameFixture game, ParticleEffect template)
    {
        foreach (var effect in game.World.Scenes.FindAll<ParticleEffect>())
            if (effect.Name == template.Name && effect != template && effect.IsPlaying) return effect;
        throw new InvalidOperationException("No splash is playing.");
    }

}
