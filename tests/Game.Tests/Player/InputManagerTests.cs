/*
 * Checks how the input manager turns joystick events into play and movement, using held keys on a
 * stepped player fixture. WithJoystick adds the stick and the manager to the fixture's root while
 * it is inactive, and the fixture then activates everything together. Tests hold a key, step time
 * and look at the player's velocity or position.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace Game.Tests;

/// <summary>The joystick here is steered by the arrow keys, which raise the same three events as a finger.</summary>
public class InputManagerTests
{
    private static PlayerFixture WithJoystick() => new(f =>
    {
        var stick = new SceneObject("Joystick", f.Root.Transform, rectTransform: true).AddComponent<Joystick>();
        var input = new SceneObject("Input Manager", f.Root.Transform);
        input.SetActive(false);
        // The joystick is assigned while the object is inactive, so the manager has it before it
        // is first enabled.
        input.AddComponent<InputManager>().joystick = stick;
        input.SetActive(true);
    });

    [Fact]
    public void The_first_press_starts_play_without_steering()
    {
        using var f = WithJoystick();
        f.Host.Input.HoldKey(Key.Up);
        f.Frames(1);
        Assert.Equal(GameState.InGame, f.Game.state);
        Assert.Equal(Vector3.Zero, f.Player.Velocity);
        // Three seconds outlast the 2.5 s intro with the key still down, so a press that was
        // merely delayed by the intro would move the player here.
        f.Seconds(3f);
        Assert.True((f.Position with { Y = 0f }).Length() < 0.01f, $"at {f.Position}");
    }

    [Fact]
    public void A_release_on_the_title_zeroes_the_stored_velocity_and_the_animator_speed()
    {
        using var f = WithJoystick();
        f.Player.SetVelocity(Vector3.UnitZ);
        Assert.Equal(1f, f.Player.CurrentAnimator.GetFloat("Speed"));
        // Called directly, with no press before it, to show that a release alone does not start
        // play.
        InputManager.instance!.OnRelease();
        Assert.Equal(GameState.Title, f.Game.state);
        Assert.Equal(Vector3.Zero, f.Player.Velocity);
        Assert.Equal(0f, f.Player.CurrentAnimator.GetFloat("Speed"));
    }

    [Fact]
    public void A_stick_held_still_through_a_transformation_leaves_the_player_standing()
    {
        using var f = WithJoystick();
        f.PlayThroughIntro();
        f.Host.Input.HoldKey(Key.Right);
        f.Seconds(0.5f);
        Assert.True(f.Position.X > 2f, $"at {f.Position}");
        f.GrowTo(1);
        var stop = f.Position;
        f.Seconds(1f);
        // Right is still held here; the growth has ended the movement and an unchanged stick does
        // not resume it.
        Assert.True(Vector3.Distance(stop, f.Position) < 0.01f, $"moved from {stop} to {f.Position}");

        // A change of the stick steers again. Right was never let go, so Up makes a diagonal and
        // both X and Z must grow.
        f.Host.Input.HoldKey(Key.Up);
        f.Seconds(0.5f);
        Assert.True(f.Position.X > stop.X + 1f && f.Position.Z > stop.Z + 1f, $"at {f.Position}");
    }
}
