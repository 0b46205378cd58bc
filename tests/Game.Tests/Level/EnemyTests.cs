/*
 * Checks when an enemy flees, patrols and dies by stepping a headless world and reading its
 * position, its Running flag and the Walking and Running bools of its animator. MakeEnemy builds
 * an enemy from bare parts with known speed, turn time and pause, so the expected positions can be
 * worked out by hand. The tests then move the player's transform directly and step the host for
 * the enemy to react. The growth test uses PlayerFixture instead, because it needs a player that
 * can change form.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Animation;
using Game.Content.Characters;
using Game.Content.Effects;

namespace Game.Tests.Level;

public class EnemyTests
{
    /// <summary>
    /// Gives all three forms the same flight distance, so the outcome does not depend on the form
    /// the player is in. The waypoints hang under a sibling of the enemy, not under the enemy
    /// itself, so they stay put while it walks.
    /// </summary>
    private static Enemy MakeEnemy(Vector3 at, float distance, params Vector3[] waypoints)
    {
        var root = new SceneObject("Level");
        var path = new SceneObject("Path", root.Transform);
        foreach (var point in waypoints) new SceneObject("Waypoint", path.Transform).Transform.Position = point;
        var holder = new SceneObject("Enemy", root.Transform);
        // Kept inactive until every field is set, so that activation finds the controller, the
        // distances and the path already in place.
        holder.SetActive(false);
        holder.Transform.Position = at;
        holder.AddComponent<Animator>().controller = EnemyModel.Controller;
        var enemy = holder.AddComponent<Enemy>();
        enemy.walkSpeed = 2f;
        enemy.rotationDuration = 0.4f;
        enemy.timeBetweenMoves = 1f;
        enemy.runawayDistanceData = [new(Transformations.Little, distance), new(Transformations.Medium, distance), new(Transformations.Big, distance)];
        enemy.wayPointsContainer = path.Transform;
        enemy.bloodFX = EffectTemplates.Blood();
        holder.SetActive(true);
        return enemy;
    }

    private static Animator AnimatorOf(Enemy enemy) => enemy.GetComponent<Animator>()!;

    [Fact]
    public void It_flees_below_the_distance_and_stops_only_beyond_half_as_far_again()
    {
        using var fixture = new LevelFixture();
        var enemy = MakeEnemy(Vector3.Zero, 10f);
        var player = fixture.AddPlayer(new Vector3(0, 0, -10.5f));
        // Measured from where the enemy stands now, since it moves while it runs. The player is
        // put on the -Z side, so the flight goes towards +Z.
        void PlayerAt(float distance) => player.SceneObject.Transform.Position = enemy.Transform.Position - new Vector3(0, 0, distance);

        fixture.Host.StepSeconds(0.1f);
        Assert.False(enemy.Running);
        PlayerAt(9.5f);
        fixture.Host.StepSeconds(0.1f);
        Assert.True(enemy.Running);
        Assert.True(AnimatorOf(enemy).GetBool("Running"));
        Assert.Equal(0f, enemy.Transform.Forward.Z - 1f, 3);

        // With a distance of 10 the flight ends beyond 15: at 14.5 the enemy still runs, at 15.5
        // it stands.
        PlayerAt(14.5f);
        fixture.Host.StepSeconds(0.1f);
        Assert.True(enemy.Running);
        PlayerAt(15.5f);
        fixture.Host.StepSeconds(0.1f);
        Assert.False(enemy.Running);
        Assert.False(AnimatorOf(enemy).GetBool("Running"));
        // 12 lies between the two limits, so the answer depends on the state: a running enemy
        // would go on, a standing one stays where it is.
        PlayerAt(12f);
        fixture.Host.StepSeconds(0.1f);
        Assert.False(enemy.Running);
    }

    [Fact]
    public void With_two_waypoints_it_shuttles_between_them_pausing_at_each_end()
    {
        using var fixture = new LevelFixture();
        fixture.AddPlayer(new Vector3(100, 0, 0));
        var enemy = MakeEnemy(new Vector3(5, 0, 5), 6f, Vector3.Zero, new Vector3(0, 0, 4));
        // Placed at (5, 0, 5), the enemy is already on its first waypoint once activated, before
        // Play or any step.
        Assert.Equal(Vector3.Zero, enemy.Transform.Position);
        enemy.Play();

        // At 2 units a second the 4-unit leg takes 2 s, so after 1 s it is near Z = 2.
        fixture.Host.StepSeconds(1f);
        Assert.InRange(enemy.Transform.Position.Z, 1.7f, 2.3f);
        Assert.True(AnimatorOf(enemy).GetBool("Walking"));
        fixture.Host.StepSeconds(1.6f);   // arrived at 2 s, turned by 2.4 s, pausing until 3.4 s
        Assert.Equal(4f, enemy.Transform.Position.Z, 3);
        Assert.False(AnimatorOf(enemy).GetBool("Walking"));
        Assert.True(enemy.Transform.Forward.Z < -0.99f);
        fixture.Host.StepSeconds(1.8f);   // 4.4 s: halfway back
        Assert.InRange(enemy.Transform.Position.Z, 1.7f, 2.3f);
        // The way back starts at 3.4 s and ends at 5.4 s. The next pause lasts until 6.8 s, so 5.9
        // s falls inside it.
        fixture.Host.StepSeconds(1.5f);   // 5.9 s: back at the start, pausing
        Assert.Equal(0f, enemy.Transform.Position.Z, 3);
        Assert.False(AnimatorOf(enemy).GetBool("Walking"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_waypoints_it_never_patrols_but_still_flees(int waypoints)
    {
        using var fixture = new LevelFixture();
        var player = fixture.AddPlayer(new Vector3(100, 0, 0));
        var place = new Vector3(3, 0, 3);
        var enemy = MakeEnemy(place, 6f, waypoints == 0 ? [] : [new Vector3(-4, 0, -4)]);
        enemy.Play();
        fixture.Host.StepSeconds(3f);
        // The single waypoint is elsewhere, so this also shows that the enemy is not moved onto
        // it.
        Assert.Equal(place, enemy.Transform.Position);

        player.SceneObject.Transform.Position = place + new Vector3(0, 0, -3);
        fixture.Host.StepSeconds(0.1f);
        Assert.True(enemy.Running);
    }

    [Fact]
    public void Once_the_player_has_grown_the_enemy_flees_from_the_farther_distance_of_the_new_form()
    {
        Enemy enemy = null!;
        using var f = new PlayerFixture(x =>
        {
            enemy = EnemyModel.Build(x.Root.Transform, "Enemy", Color.Red);
            // 7 units from the origin is outside the 6 of the little form but inside the 8 of the
            // medium one, so growth alone has to start the flight.
            enemy.Transform.Position = new Vector3(0f, 0f, 7f);
            enemy.runawayDistanceData = [new(Transformations.Little, 6f), new(Transformations.Medium, 8f), new(Transformations.Big, 10f)];
            enemy.bloodFX = EffectTemplates.Blood();
        });
        f.Seconds(0.2f);
        Assert.False(enemy.Running);

        f.GrowTo(1);
        Assert.True(enemy.Running);
    }

    [Fact]
    public void A_fleeing_enemy_stops_its_patrol_and_does_not_return_to_it()
    {
        using var fixture = new LevelFixture();
        var player = fixture.AddPlayer(new Vector3(100, 0, 0));
        var enemy = MakeEnemy(Vector3.Zero, 6f, Vector3.Zero, new Vector3(0, 0, 8));
        enemy.Play();
        fixture.Host.StepSeconds(1f);
        // After 1 s the enemy is in the middle of its 8-unit leg, so the flight has a running walk
        // to interrupt.
        player.SceneObject.Transform.Position = enemy.Transform.Position + new Vector3(0, 0, -5);
        fixture.Host.StepSeconds(0.1f);
        Assert.True(enemy.Running);
        player.SceneObject.Transform.Position = new Vector3(100, 0, 0);
        fixture.Host.StepSeconds(0.1f);
        var stood = enemy.Transform.Position;
        // Long enough for a resumed walk to show up as a change of position.
        fixture.Host.StepSeconds(5f);
        Assert.Equal(stood, enemy.Transform.Position);
        Assert.False(fixture.World.Tweens.IsTweening(enemy.Transform));
    }

    [Fact]
    public void Dying_twice_leaves_one_blood_splash_in_the_level_and_removes_the_enemy()
    {
        using var fixture = new LevelFixture();
        fixture.AddPlayer(new Vector3(100, 0, 0));
        var enemy = MakeEnemy(new Vector3(2, 0, 2), 6f);
        // Fetched before the death, because the splash is looked for in the level after the enemy
        // is gone.
        var level = enemy.Transform.Parent!;
        enemy.Die();
        enemy.Die();
        fixture.Host.Step();

        Assert.True(enemy.died);
        Assert.False(enemy.SceneObject.IsAlive());
        var blood = new List<Vantric.Engine.Effects.ParticleEffect>();
        level.SceneObject.GetComponentsInChildren(blood);
        var splash = Assert.Single(blood);
        // The splash appears one unit above the spot where the enemy stood.
        Assert.Equal(new Vector3(2, 1, 2), splash.Transform.Position);
    }
}
