/*
 * Checks the on-screen hand that follows the pointer: how it appears, fades, tilts, glides and
 * changes its look. The hand is built by UAHandBuilder under a plain object in a HeadlessHost,
 * without the game around it. Tests feed pointer events into the host, step frames or seconds, and
 * read the circle's alpha, the pivot's visibility and the positions.
 */
using System.Numerics;
using Vantric.Engine;
using Game.Content.Debug;

namespace Game.Tests.Tools;

public class UAHandTests
{
    private readonly HeadlessHost _host = new();
    private readonly UAHand _hand;

    public UAHandTests()
    {
        var root = new SceneObject("Debug");
        _hand = UAHandBuilder.Build(root.Transform);
        _hand.active = true;
        // With a duration of one second, the seconds stepped are also the fraction of the
        // animation that has passed.
        _hand.duration = 1f;
        _host.Step();
    }

    private float CircleAlpha => _hand.circleImage!.Alpha;
    private bool Shown => _hand.pivot!.SceneObject.ActiveSelf;

    [Fact]
    public void A_press_shows_the_hand_at_the_finger_and_fades_the_circle_in_over_the_duration()
    {
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.Step();

        Assert.True(Shown);
        Assert.Equal(new Vector3(200, 300, 0), _hand.self!.Position);
        _host.StepSeconds(0.5f);
        // Half the duration gives about half the alpha; the tolerance covers the length of single
        // frames.
        Assert.Equal(0.5f, CircleAlpha, 0.03f);
        // 0.5 + 0.6 seconds goes past the duration, so the alpha must have stopped at exactly 1.
        _host.StepSeconds(0.6f);
        Assert.Equal(1f, CircleAlpha);
    }

    [Fact]
    public void A_release_half_way_restarts_the_timer_so_the_circle_jumps_back_up_and_fades_out_over_the_full_duration()
    {
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.Step();
        _host.StepSeconds(0.5f);
        Assert.Equal(0.5f, CircleAlpha, 0.03f);

        _host.Input.ReleasePointer();
        _host.Step(2);
        // The fade-out starts from full and not from the 0.5 reached so far, so right after the
        // release the alpha is close to 1.
        Assert.True(CircleAlpha > 0.95f);

        _host.StepSeconds(0.5f);
        Assert.Equal(0.5f, CircleAlpha, 0.04f);
        _host.StepSeconds(0.6f);
        Assert.Equal(0f, CircleAlpha);
        Assert.False(Shown);
    }

    [Fact]
    public void The_release_retraces_the_press_at_the_hands_size()
    {
        _hand.size = 10f;
        // Height of the pivot above the hand's own position, which leaves the pointer's place on
        // the screen out of the comparison.
        float Lift() => _hand.pivotPosition.Y - _hand.self!.Position.Y;
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.Step();
        _host.StepSeconds(0.5f);
        float pressing = Lift();
        _host.StepSeconds(0.6f);

        _host.Input.ReleasePointer();
        _host.Step();
        _host.StepSeconds(0.5f);

        // Without this check two lifts of zero would count as equal.
        Assert.True(pressing > 1f);
        Assert.Equal(pressing, Lift(), pressing * 0.1f);
    }

    [Fact]
    public void At_rest_the_hand_keeps_its_tilt_and_glides_after_the_held_finger()
    {
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.Step();
        _host.StepSeconds(1.1f);
        Assert.Equal(45f, _hand.pivotRotation.Z);

        _host.Input.MovePointer(new Vector2(400, 300));
        _host.Step();
        float x = _hand.self!.Position.X;
        // After one frame the hand has set off but not arrived: neither still at 200 nor already
        // at 400.
        Assert.InRange(x, 200.5f, 399f);
        _host.StepSeconds(1f);
        Assert.Equal(400f, _hand.self.Position.X, 1f);
    }

    [Fact]
    public void Change_cycles_through_the_looks_which_show_while_the_finger_is_held()
    {
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(_hand.index);
            _hand.Change();
        }
        Assert.Equal([0, 1, 2, 0], seen);

        _host.Input.PressPointer(new Vector2(100, 100));
        _host.Step(2);
        // The loop called Change a fourth time after noting index 0, so the look in use is now
        // number 1.
        Assert.Same(_hand.assets[1].sprite, _hand.image!.Sprite);
    }

    [Fact]
    public void Deactivate_while_held_releases_the_hand_and_it_ignores_touches_after()
    {
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.StepSeconds(1.1f);

        _hand.Deactivate();
        _host.StepSeconds(1.1f);
        Assert.False(Shown);

        // The finger is lifted and put down again, so this is a new press that an inactive hand
        // has to ignore.
        _host.Input.ReleasePointer();
        _host.Step();
        _host.Input.PressPointer(new Vector2(50, 50));
        _host.Step(3);
        Assert.False(Shown);

        _hand.Activate();
        // The pointer is still down from the ignored press; it has to be released first for the
        // next press to count as new.
        _host.Input.ReleasePointer();
        _host.Step();
        _host.Input.PressPointer(new Vector2(50, 50));
        _host.Step();
        Assert.True(Shown);
    }

    [Fact]
    public void The_engines_time_scale_does_not_change_the_animations_speed()
    {
        // A scale of 0 stops scaled time entirely, so the fade can only move on unscaled time.
        _host.World.Time.TimeScale = 0f;
        _host.Input.PressPointer(new Vector2(200, 300));
        _host.Step();
        _host.StepSeconds(0.5f);

        Assert.Equal(0.5f, CircleAlpha, 0.03f);
    }
}
