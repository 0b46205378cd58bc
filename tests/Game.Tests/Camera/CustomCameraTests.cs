/*
 * Checks the camera rig from two sides: the rig object, which follows the player, and the camera
 * below it, whose local pose carries the views and shakes. Most tests boot a GameFixture, take the
 * rig through Booted, call one of its methods and step game time to a moment just before or after
 * the effect should end. Assertions made without a step in between require the change to happen
 * inside the call itself. The last test builds a bare scene by hand, because it depends on the
 * order in which components are created.
 */
using System.Numerics;
using Game.Content.Levels;
using Vantric.Engine;
using Vantric.Engine.Tweening;
using VantricTools.Menus.Utils;

namespace Game.Tests.Camera;

public class CustomCameraTests
{
    /// <summary>
    /// Steps five frames before reading the instance, so tests start with a registered rig, and
    /// throws a telling message instead of letting a null surface later.
    /// </summary>
    private static CustomCamera Booted(GameFixture game)
    {
        game.Step(5);
        return CustomCamera.instance ?? throw new InvalidOperationException("No camera rig is registered.");
    }

    /// <summary>
    /// Views and shakes are checked on this transform's local pose, which is independent of where
    /// the follow has moved the rig.
    /// </summary>
    private static Transform CamTransform(CustomCamera rig) => rig.mainCam!.Transform;

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the absolute value of the dot
    /// product is compared; it is 1 for equal rotations, whatever the sign.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual)
    {
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-6f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void The_rig_closes_a_tenth_of_its_gap_at_every_physics_step_and_never_turns()
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        var player = Player.instance!.SceneObject.Transform;
        // The position after this call is taken as the follow goal, and its distance from the
        // player as the offset the rig must keep.
        rig.UpdateCam();
        var goal = rig.Transform.Position;
        var offset = goal - player.Position;
        var rotation = rig.Transform.Rotation;
        rig.Transform.Position = goal + new Vector3(4, -2, -10);

        double before = game.World.Time.FixedTime;
        game.Host.Step(3, 0.02f);
        // Three frames of 0.02 s need not run exactly three physics steps, since time left over
        // from earlier frames counts too, so the steps are derived from the fixed clock.
        int steps = (int)Math.Round((game.World.Time.FixedTime - before) / 0.02);

        Assert.True(steps >= 2);
        // A tenth closed per step leaves 0.9 of the gap: after three steps 0.729 of it, so the 10
        // units along Z shrink to 7.29.
        var expected = player.Position + offset + new Vector3(4, -2, -10) * MathF.Pow(0.9f, steps);
        Assert.True(Vector3.Distance(expected, rig.Transform.Position) < 1e-3f, $"after {steps} steps expected {expected}, got {rig.Transform.Position}");
        Assert.Equal(rotation, rig.Transform.Rotation);
    }

    [Fact]
    public void A_tap_early_in_the_boss_view_jumps_to_the_boss_pose_and_the_shake_ends_exactly_on_it()
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        var cam = CamTransform(rig);
        var boss = rig.bossBattleCamTransform!;

        rig.BossBattleCamView();
        game.StepSeconds(0.4f);
        // Shows that the move to the boss pose is still under way; had it already ended, the jump
        // checked below would prove nothing.
        Assert.NotEqual(boss.LocalPosition, cam.LocalPosition);
        rig.Shake(0.1f, Vector3.One, 25, false, 0);

        // No frame has passed since Shake, so the call itself must have finished the move. After
        // 0.2 s the 0.1 s shake is over, and exact equality shows it left no remainder.
        Assert.Equal(boss.LocalPosition, cam.LocalPosition);
        AssertSame(boss.LocalRotation, cam.LocalRotation);
        game.StepSeconds(0.2f);
        Assert.Equal(CustomCamera.CamStates.boss, rig.camState);
        Assert.Equal(boss.LocalPosition, cam.LocalPosition);
        AssertSame(boss.LocalRotation, cam.LocalRotation);
    }

    [Theory]
    [InlineData(CustomCamera.CamStates.normal)]
    [InlineData(CustomCamera.CamStates.intro)]
    public void A_shake_settles_on_the_rotation_of_the_current_view(CustomCamera.CamStates view)
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        if (view == CustomCamera.CamStates.intro) rig.IntroCamView(); else rig.BaseCamView();
        game.StepSeconds(1.1f);
        rig.Shake(0.1f, new Vector3(8), 25, true, 0);
        game.StepSeconds(0.2f);
        // The intro view rests on the rotation of its own pose, the normal view on no rotation, so
        // the shake has to settle according to the view in force.
        var expected = view == CustomCamera.CamStates.intro ? rig.introCamTransform!.LocalRotation : Quaternion.Identity;
        AssertSame(expected, CamTransform(rig).LocalRotation);
    }

    /// <summary>
    /// One loop lasts 0.1 s. Three loops take 0.3 s, still running at 0.15 s and over at 0.35 s,
    /// while counts of 0 and 1 are both over by 0.15 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, false)]
    [InlineData(1, 0.15f, false)]
    [InlineData(3, 0.15f, true)]
    [InlineData(3, 0.35f, false)]
    public void A_shake_plays_its_loop_count_and_a_count_of_zero_plays_once(int loops, float after, bool stillShaking)
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        rig.Shake(0.1f, Vector3.One, 25, false, loops);
        game.StepSeconds(after);
        Assert.Equal(stillShaking, game.World.Tweens.IsTweening(CamTransform(rig)));
    }

    [Fact]
    public void ResetFOV_returns_to_the_field_of_view_of_creation_in_three_quarters_of_a_second()
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        var camera = rig.mainCam!;
        float baseFov = camera.fieldOfView;
        rig.ChangeFOV(80f, 0.3f);
        game.StepSeconds(0.4f);
        Assert.Equal(80f, camera.fieldOfView, 3);

        rig.ResetFOV();
        // 0.6 s falls short of the 0.75 s return, so the value must still be off; 0.2 s more makes
        // 0.8 s, past the end.
        game.StepSeconds(0.6f);
        Assert.True(MathF.Abs(camera.fieldOfView - baseFov) > 0.05f, "still moving at 0.6 s");
        game.StepSeconds(0.2f);
        Assert.Equal(baseFov, camera.fieldOfView, 3);
    }

    [Fact]
    public void Reset_puts_the_rig_back_and_centres_the_camera_keeping_the_view_state()
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        var start = rig.Transform.Position;
        // Disturbs what Reset has to undo: a view move in progress, a camera offset and a rig
        // pushed 30 units ahead.
        rig.BossBattleCamView();
        rig.OffsetCam(new Vector3(0, 3, -4));
        rig.Transform.Position += new Vector3(0, 0, 30);
        game.StepSeconds(0.3f);

        rig.Reset();

        // Checked without a step, so Reset must place both transforms and stop the camera's tweens
        // before it returns. The view state is the exception and stays at boss.
        Assert.Equal(start, rig.Transform.Position);
        Assert.Equal(Vector3.Zero, CamTransform(rig).LocalPosition);
        Assert.Equal(Quaternion.Identity, CamTransform(rig).LocalRotation);
        Assert.False(game.World.Tweens.IsTweening(CamTransform(rig)));
        Assert.Equal(CustomCamera.CamStates.boss, rig.camState);
    }

    [Theory]
    // An enemy pinned against the back wall far behind the big form, in a tall and a wide window.
    [InlineData(540, 960, 2, 18f)]
    [InlineData(1280, 720, 2, 18f)]
    // Nearer behind, and behind the small form.
    [InlineData(540, 960, 2, 9f)]
    [InlineData(540, 960, 0, 14f)]
    public void An_enemy_at_a_wall_behind_the_player_comes_into_the_picture_with_her(int width, int height, int form, float behind)
    {
        using var game = new GameFixture();
        // The window size is set in the restart callback, so the game starts up with it instead of
        // being resized while running.
        game.Restart(w => (w.Screen.Width, w.Screen.Height) = (width, height));
        game.StepSeconds(6f);
        game.PlayThroughIntro();
        game.GrowTo(form);
        var player = Player.instance!.SceneObject.Transform;
        var enemy = game.Game.LoadedLevel!.Enemies[0];
        // Held where it is placed, as a frightened enemy is against a wall.
        enemy.Enabled = false;
        enemy.StopAllRoutines();
        enemy.Transform.KillTweens();
        // One unit in front of the level's start line. With a distance of 18 the player stands at
        // StartZ + 19 and the enemy 18 units behind her, 3 to the side.
        var wall = LevelKit.StartZ + 1f;
        enemy.Transform.Position = new Vector3(3f, enemy.Transform.Position.Y, wall);
        player.Position = new Vector3(0, player.Position.Y, wall + behind);
        // Gives the camera time to take both into the picture; the assertions judge the settled
        // view, not the way there.
        game.StepSeconds(4f);

        var camera = CustomCamera.instance!.mainCam!;
        var screen = game.World.Screen;
        var area = HudScaler.PlayArea(screen, SafeArea.AdsHeight);
        foreach (var (what, at) in new[] { ("enemy", enemy.Transform.Position), ("player", player.Position) })
        {
            // The projection reports false for a point it cannot show in front of the camera, and
            // its screen point would mean nothing then, so this is asserted before the area.
            Assert.True(CameraProjection.WorldToScreenPoint(camera, at, screen.Width, screen.Height, out var point), $"the {what} is behind the camera");
            Assert.True(area.Contains(point), $"the {what} at {at} shows at {point}, outside the play area {area}");
        }
    }

    [Fact]
    public void The_colours_change_at_once()
    {
        using var game = new GameFixture();
        var rig = Booted(game);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        // Two different colours reveal a mix-up: the background belongs to the camera, the fog to
        // the world's render settings. Both are read back without a step.
        rig.ChangeBackgroundColor(red);
        rig.ChangeFogColor(blue);
        Assert.Equal(red, rig.mainCam!.backgroundColor);
        Assert.Equal(blue, game.World.RenderSettings.FogColor);
    }

    [Fact]
    public void Instance_read_before_the_rig_registered_finds_it_in_the_loaded_scenes()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("Root");
        // Under an inactive root the components are added without being created yet, which leaves
        // time to set mainCam and build the whole tree first.
        root.SetActive(false);
        // The probe is placed before the rig so that its OnCreate runs first and asks for the
        // instance while no rig has registered.
        var probe = new SceneObject("Probe", root.Transform).AddComponent<CameraProbe>();
        var rigObject = new SceneObject("Rig", root.Transform);
        var camera = new SceneObject("Cam", rigObject.Transform).AddComponent<Vantric.Engine.Camera>();
        var rig = rigObject.AddComponent<CustomCamera>();
        rig.mainCam = camera;

        root.SetActive(true);

        Assert.Same(rig, probe.found);
        Assert.Same(rig, CustomCamera.instance);
        // No fixture owns this host, so the test has to shut it down itself.
        GameFixture.Shutdown(host);
    }

    private sealed class CameraProbe : Behaviour
    {
        public CustomCamera? found;
        protected override void OnCreate() => found = CustomCamera.instance;
    }
}
