/*
 * Checks how a stored velocity becomes movement, facing and animator speed, and how the intro
 * holds it back. Each test plays through the intro or steps inside it, sets a velocity directly
 * without a joystick, and measures the player after fixed spans of 0.02 s frames.
 */
using System.Numerics;
using Vantric.Engine;

namespace Game.Tests;

public class PlayerMovementTests
{
    private static PlayerFixture MediumSpeedFixture() =>
        new(f => f.Player.transformationsData[0].speed = 8f);

    [Theory]
    [InlineData(1f, 0f, 1f, 8f)]
    [InlineData(0.5f, 0f, 0.5f, 4f)]
    [InlineData(0.70710677f, 0.70710677f, 1f, 8f)]
    [InlineData(-0.35355338f, -0.35355338f, 0.5f, 4f)]
    public void Deflection_sets_the_world_speed_and_the_animator_speed(float x, float z, float speed, float worldSpeed)
    {
        using var f = MediumSpeedFixture();
        f.PlayThroughIntro();
        f.Player.SetVelocity(new Vector3(x, 0f, z));
        Assert.Equal(speed, f.Player.CurrentAnimator.GetFloat("Speed"), 4);

        // Half a second lets the movement settle before measuring. The next 50 frames last exactly
        // 1 s, so the distance travelled equals the speed.
        f.Frames(25);
        var start = f.Position;
        f.Frames(50);
        var travelled = f.Position - start;
        Assert.Equal(worldSpeed, new Vector2(travelled.X, travelled.Z).Length(), 1);
        Assert.True(MathF.Abs(travelled.Y) < 0.01f, $"moved vertically by {travelled.Y}");
        var forward = f.Player.SceneObject.Transform.Forward;
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(new Vector3(x, 0f, z))) > 0.999f, $"faces {forward}");
        // No pitch: the player turns about the vertical axis and stays upright.
        Assert.Equal(0f, Euler.FromQuaternion(f.Player.SceneObject.Transform.Rotation).X, 2);
    }

    [Fact]
    public void The_intro_holds_the_player_for_two_and_a_half_seconds_then_applies_the_stored_velocity()
    {
        using var f = new PlayerFixture();
        var girl = f.Player.GirlSkin;
        var first = f.Player.TransformationSkins[0];
        Assert.True(girl.ActiveSelf);
        Assert.False(first.ActiveSelf);

        f.Game.Play();
        // Set during the intro, the velocity is stored but not applied, so the animator stays at
        // 0.
        f.Player.SetVelocity(Vector3.UnitZ);
        Assert.Equal(0f, f.Player.CurrentAnimator.GetFloat("Speed"));
        // The checks fall at 1.4 s with the girl still shown, 1.6 s with the first form in her
        // place, 2.4 s with the player still held, and 2.6 s with the intro over.
        f.Seconds(1.4f);
        Assert.True(girl.ActiveSelf);
        Assert.True(girl.GetComponent<Vantric.Engine.Animation.Animator>()!.GetBool("Angry"));
        f.Seconds(0.2f);
        Assert.False(girl.ActiveSelf);
        Assert.True(first.ActiveSelf);
        f.Seconds(0.8f);
        Assert.True(f.Player.IsIntroPlaying);
        Assert.Equal(0f, f.Position.Z, 2);

        f.Seconds(0.2f);
        Assert.False(f.Player.IsIntroPlaying);
        // No new velocity is set after the intro, so this movement can come only from the stored
        // one.
        f.Seconds(1f);
        Assert.True(f.Position.Z > 6f, $"at {f.Position}");
    }

    [Fact]
    public void A_zero_velocity_keeps_the_facing_and_stops_the_player()
    {
        using var f = new PlayerFixture();
        f.PlayThroughIntro();
        f.Player.SetVelocity(Vector3.UnitX);
        f.Seconds(0.5f);
        var facing = f.Player.SceneObject.Transform.Forward;
        f.Player.SetVelocity(Vector3.Zero);
        // Two frames let the stop reach the body before the resting position is taken.
        f.Frames(2);
        var stop = f.Position;
        f.Seconds(0.5f);
        Assert.True(Vector3.Distance(stop, f.Position) < 0.01f);
        Assert.True(Vector3.Dot(facing, f.Player.SceneObject.Transform.Forward) > 0.9999f);
        Assert.Equal(0f, f.Player.CurrentAnimator.GetFloat("Speed"));
    }
}
