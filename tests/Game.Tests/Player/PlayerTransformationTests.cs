/*
 * Follows the player's growth from form to form: the count of eaten enemies, the swap of skins,
 * the timing of the growth, the gauge and what a reset restores. Most tests call EatEnemy
 * directly, so no contact is needed, and step time between bites to look at a growth midway and at
 * its end. Tests of the player alone use PlayerFixture, while those that read the gauge or its
 * icons boot the whole game.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Physics;
using Game.Content;
using Game.Content.Characters;

namespace Game.Tests;

public class PlayerTransformationTests
{
    [Fact]
    public void The_fourth_enemy_grows_the_little_form_into_the_medium_one_over_a_second()
    {
        using var f = new PlayerFixture();
        f.PlayThroughIntro();
        var little = f.Player.TransformationSkins[0];
        var medium = f.Player.TransformationSkins[1];
        for (int i = 0; i < 3; i++) f.Player.EatEnemy();
        Assert.Equal(0, f.Player.transformationStep);
        Assert.Equal(3, f.Player.EatenEnemies);

        f.Player.EatEnemy();
        // The step, count, type, mass and skin change in the same call as the fourth bite; only
        // the skin's scale and the halt take time, starting from a scale of 0.2.
        Assert.Equal(1, f.Player.transformationStep);
        Assert.Equal(0, f.Player.EatenEnemies);
        Assert.True(f.Player.IsTransforming);
        Assert.Equal(Transformations.Medium, f.Player.TransformationType);
        Assert.Equal(3f, f.Body.Mass);
        Assert.False(little.ActiveSelf);
        Assert.True(medium.ActiveSelf);
        Assert.Equal(new Vector3(0.2f), medium.Transform.LocalScale);
        // The zone effect follows the form's own scale, doubled, while the smoke and evolution
        // effects get a fixed 3 for this form.
        Assert.Equal(new Vector3(2f * MonsterForms.MediumScale), f.Player.zoneFX.Transform.LocalScale);
        Assert.Equal(new Vector3(3f), f.Player.smokeFX.Transform.LocalScale);
        Assert.Equal(new Vector3(3f), f.Player.evolutionFX.Transform.LocalScale);
        Assert.Equal(2, f.Sounds.Count(GameSounds.Transform)); // the intro's and this one
        // One light impact for each of the four bites, the growing one included.
        Assert.Equal(4, f.World.Haptics.Played(HapticType.LightImpact));

        var animator = f.Player.CurrentAnimator;
        Assert.Same(medium.GetComponent<Vantric.Engine.Animation.Animator>(), animator);
        // At 0.02 s a frame, the roar is still off after 0.08 s and on after 0.12 s. It lasts past
        // 0.98 s and has ended by 1.08 s, together with the halt.
        f.Frames(4);
        Assert.False(animator.GetBool("Roar"));
        f.Frames(2);
        Assert.True(animator.GetBool("Roar"));
        f.Seconds(0.86f);
        Assert.True(f.Player.IsTransforming);
        Assert.True(animator.GetBool("Roar"));
        f.Seconds(0.1f);
        Assert.False(f.Player.IsTransforming);
        Assert.False(animator.GetBool("Roar"));
        Assert.Equal(new Vector3(MonsterForms.MediumScale), medium.Transform.LocalScale);
    }

    [Fact]
    public void In_the_booted_game_the_gauge_climbs_by_quarters_and_empties_half_a_second_after_the_growth_with_the_new_icons()
    {
        using var game = new GameFixture();
        // The frames let the game create its UIManager and Player before their static instances
        // are read.
        game.Step(2);
        var hud = UIManager.instance!;
        var player = Player.instance!;
        var fill = hud.transformationGaugeFill!;
        // The quarters below rest on this threshold of 4.
        Assert.Equal(4, player.transformationsData[0].eatenEnemiesToLevelUp);
        game.PlayThroughIntro();
        Assert.False(player.IsIntroPlaying);
        Assert.True(hud.transformationGauge!.ActiveSelf);

        float previous = 0f;
        foreach (float ratio in new[] { 0.25f, 0.5f, 0.75f })
        {
            player.EatEnemy();
            game.StepSeconds(0.5f);
            // Halfway through its glide the fill must lie strictly between the old and new ratios;
            // by 1.05 s it has arrived.
            Assert.InRange(fill.FillAmount, previous + 0.01f, ratio - 0.01f);
            game.StepSeconds(0.55f);
            Assert.Equal(ratio, fill.FillAmount, 4);
            previous = ratio;
        }

        // The step changes at once but the display lags: at 0.45 s the gauge is still rising under
        // the old icons, and by 0.55 s it is empty with the new ones.
        player.EatEnemy();
        Assert.Equal(1, player.transformationStep);
        game.StepSeconds(0.45f);
        Assert.InRange(fill.FillAmount, 0.76f, 0.99f);   // gliding towards full
        AssertIcons(hud, "monster_little", "monster_medium");
        game.StepSeconds(0.1f);
        Assert.Equal(0f, fill.FillAmount);
        AssertIcons(hud, "monster_medium", "monster_big");
        game.StepSeconds(1f);
        // Checked again after the glide would have ended, since a glide still running would fill
        // the emptied gauge again.
        Assert.Equal(0f, fill.FillAmount);
    }

    private static void AssertIcons(UIManager hud, string current, string next)
    {
        Assert.Equal(current, hud.currentTransformationImg!.Sprite!.Name);
        // Requires a visible next icon, so this helper suits every form but the last, where that
        // icon is hidden.
        Assert.True(hud.nextTransformationImg!.SceneObject.ActiveSelf);
        Assert.Equal(next, hud.nextTransformationImg.Sprite!.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_form_grows_at_exactly_its_threshold(int threshold)
    {
        using var f = new PlayerFixture(x => x.Player.transformationsData[0].eatenEnemiesToLevelUp = threshold);
        f.PlayThroughIntro();
        // Eats one less than the threshold. For a threshold of 1 the loop does not run, and the
        // single bite after it must grow the form.
        for (int i = 1; i < threshold; i++) f.Player.EatEnemy();
        Assert.Equal(0, f.Player.transformationStep);
        f.Player.EatEnemy();
        Assert.Equal(1, f.Player.transformationStep);
        Assert.True(f.Player.IsTransforming);
    }

    [Fact]
    public void A_growth_started_during_the_last_one_shows_the_new_form_at_once_and_the_first_growth_ends_the_halt()
    {
        using var f = new PlayerFixture(x =>
        {
            // With both thresholds at 1, every bite starts a growth, so a second one can begin
            // before the first has finished.
            x.Player.transformationsData[0].eatenEnemiesToLevelUp = 1;
            x.Player.transformationsData[1].eatenEnemiesToLevelUp = 1;
        });
        f.PlayThroughIntro();
        var medium = f.Player.TransformationSkins[1];
        var big = f.Player.TransformationSkins[2];
        f.Player.EatEnemy();
        f.Seconds(0.5f);

        f.Player.EatEnemy();
        Assert.Equal(Transformations.Big, f.Player.TransformationType);
        Assert.False(medium.ActiveSelf);
        Assert.True(big.ActiveSelf);
        f.Seconds(0.56f);                       // the medium growth is over, the big one half way
        // The first growth is 0.5 + 0.56 = 1.06 s old and its end releases the player, although
        // the second is only 0.56 s old and still scaling the big skin.
        Assert.False(f.Player.IsTransforming);
        Assert.True(big.Transform.LocalScale.X < MonsterForms.BigScale * 0.9f, $"big skin at {big.Transform.LocalScale}");
        // Brings the second growth to 1.06 s, when the skin must have its full scale.
        f.Seconds(0.5f);
        Assert.Equal(new Vector3(MonsterForms.BigScale), big.Transform.LocalScale);
    }

    [Fact]
    public void The_final_form_fills_the_gauge_and_then_eating_only_vibrates()
    {
        using var game = new GameFixture();
        game.Step(2);
        var player = Player.instance!;
        var fill = UIManager.instance!.transformationGaugeFill!;
        game.PlayThroughIntro();
        game.GrowTo(2);
        Assert.Equal(1f, fill.FillAmount, 4);
        // The icons are checked one frame after the growth.
        game.Step();
        Assert.Equal("monster_big", UIManager.instance!.currentTransformationImg!.Sprite!.Name);
        Assert.False(UIManager.instance.nextTransformationImg!.SceneObject.ActiveSelf);
        int haptics = game.World.Haptics.Played(HapticType.LightImpact);

        // With no next form left, twenty bites add twenty light impacts and leave the step, the
        // halt and the full gauge alone.
        for (int i = 0; i < 20; i++) player.EatEnemy();
        game.StepSeconds(1.1f);

        Assert.Equal(2, player.transformationStep);
        Assert.False(player.IsTransforming);
        Assert.Equal(haptics + 20, game.World.Haptics.Played(HapticType.LightImpact));
        Assert.Equal(1f, fill.FillAmount, 4);
    }

    [Fact]
    public void Reset_gives_the_effects_their_fixed_sizes_whatever_they_were_built_with()
    {
        using var f = new PlayerFixture(x =>
        {
            // None of these sizes equals what Reset should set (1, 3 and 2), so an effect it
            // skipped would be noticed.
            x.Player.zoneFX.Transform.LocalScale = new Vector3(0.5f);
            x.Player.smokeFX.Transform.LocalScale = new Vector3(7f);
            x.Player.evolutionFX.Transform.LocalScale = new Vector3(5f);
        });

        f.Player.Reset();

        Assert.Equal(Vector3.One, f.Player.zoneFX.Transform.LocalScale);
        Assert.Equal(new Vector3(3f), f.Player.smokeFX.Transform.LocalScale);
        Assert.Equal(new Vector3(2f), f.Player.evolutionFX.Transform.LocalScale);
    }

    [Fact]
    public void Effects_grow_to_twelve_in_the_big_form_and_reset_puts_everything_back()
    {
        // Starts away from the origin and then moves, which shows that Reset returns the player to
        // zero and not to the place where it was built.
        using var f = new PlayerFixture(x => x.Player.SceneObject.Transform.Position = new Vector3(5f, 0f, 5f));
        f.PlayThroughIntro();
        f.Player.SetVelocity(Vector3.UnitX);
        f.Seconds(0.5f);
        f.GrowTo(2);
        Assert.Equal(new Vector3(12f), f.Player.smokeFX.Transform.LocalScale);
        Assert.Equal(new Vector3(12f), f.Player.evolutionFX.Transform.LocalScale);
        Assert.Equal(new Vector3(2f * MonsterForms.BigScale), f.Player.zoneFX.Transform.LocalScale);
        Assert.Equal(9f, f.Player.transformationsData[2].speed);

        // Called in the big form, so the effects must shrink from 12 to 3 and 2, and the mass,
        // skins and step must return to those of the start.
        f.Player.Reset();
        Assert.Equal(new Vector3(3f), f.Player.smokeFX.Transform.LocalScale);
        Assert.Equal(new Vector3(2f), f.Player.evolutionFX.Transform.LocalScale);
        Assert.Equal(Vector3.One, f.Player.zoneFX.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, f.Position);
        Assert.Equal(0, f.Player.transformationStep);
        Assert.Equal(Transformations.Little, f.Player.TransformationType);
        Assert.Equal(1f, f.Body.Mass);
        Assert.True(f.Player.GirlSkin.ActiveSelf);
        foreach (var skin in f.Player.TransformationSkins) Assert.False(skin.ActiveSelf);
        // The body must be left movable and with continuous collision detection, or the next run
        // could not begin like the first.
        Assert.False(f.Body.IsKinematic);
        Assert.Equal(CollisionDetection.Continuous, f.Body.CollisionDetection);
    }

    [Fact]
    public void Eating_bites_with_the_upper_body_and_lets_it_go_after_the_chomp()
    {
        using var f = new PlayerFixture();
        f.PlayThroughIntro();
        var animator = f.Player.CurrentAnimator;
        int upper = animator.GetLayerIndex("Upper Body");
        var enemy = new SceneObject("Enemy", f.Root.Transform) { Layer = Layers.Enemies };
        enemy.Transform.Position = new Vector3(0f, 0.5f, 3f);
        enemy.AddComponent<Enemy>();
        enemy.AddComponent<SphereCollider>().Radius = 0.3f;
        f.Player.SetVelocity(Vector3.UnitZ);
        // Stops in the frame of the bite, because the layer weight is checked at its start. The
        // limit of 100 frames is 2 s, and the assertion below catches a bite that never came.
        f.Host.StepUntil(() => f.Player.EatenEnemies == 1, 100);
        Assert.Equal(1, f.Player.EatenEnemies);
        Assert.Equal(1f, animator.GetLayerWeight(upper));
        Assert.Equal(1, f.Sounds.Count(GameSounds.Chomp));
        // The weight is raised at once, but the animator needs frames to enter the Attack state.
        f.Frames(2);
        Assert.Equal("Attack", animator.GetCurrentStateInfo(upper).Name);
        f.Seconds(1f);
        // A second later the upper body layer has no weight, so it no longer covers the movement
        // of the layers below.
        Assert.Equal(0f, animator.GetLayerWeight(upper));
    }
}
