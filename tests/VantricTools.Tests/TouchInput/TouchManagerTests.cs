/*
 * Checks the rules by which the manager turns raw touches into taps, swipes, drags, moves, pinches
 * and turns. A test starts the fixture with the settings it needs, plays touches through Drag or
 * Host.Input, and compares the recorded Events or the manager's own state. Touches take effect
 * when the host steps, so each change is followed by a step before it is checked. Held times are
 * whole multiples of Frame, which lets limits be tested exactly.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TouchInput;

public class TouchManagerTests : TouchFixture
{
    private static readonly Vector2 Origin = new(20, 400);

    /// <summary>
    /// One frame is 1/32 s and the test sets the tap limit to four, so 4 frames (0.125 s) still tap
    /// and 5 (0.156 s) do not. Swipe limits stay at their defaults: 500 px is enough and 499 is
    /// not, and 64 frames last 2 s, past the 1 s allowed. A null swipe means that no swipe event
    /// may appear.
    /// </summary>
    public static TheoryData<string, int, float, bool, string?> Releases => new()
    {
        // what, held frames, pixels to the right, tap?, swipe
        { "quick and long: a tap and a swipe", 2, 800, true, "swipe RIGHT 800" },
        { "held to the tap limit exactly", 4, 0, true, null },
        { "held one frame past the tap limit", 5, 0, false, null },
        { "exactly the shortest swipe", 8, 500, false, "swipe RIGHT 500" },
        { "just short of a swipe", 8, 499, false, null },
        { "held past the swipe's time: cancelled", 64, 600, false, null },
    };

    /// <summary>
    /// Tap and swipe are judged separately, so one release may raise both or neither, but "up 0"
    /// comes each time. The screen is enlarged first because the longest row ends at x = 820,
    /// beyond a width of 540.
    /// </summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_is_a_tap_by_held_time_and_a_swipe_by_length_within_the_time(string what, int frames, float pixels, bool tap, string? swipe)
    {
        (World.Screen.Width, World.Screen.Height) = (1080, 1920);
        Start(new TouchManagerSettings { TapTreshold = 4 * Frame });
        Drag(0, Origin, Origin + new Vector2(pixels, 0), frames);

        Assert.True(Saw("tap 0") == tap, what);
        Assert.Equal(swipe, Events.Find(e => e.StartsWith("swipe", StringComparison.Ordinal)));
        Assert.Equal("up 0", Events.Find(e => e.StartsWith("up", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(54, 0, "no drag 0")]   // a tenth of 540 is not yet a drag
    [InlineData(55, 0, "after drag 0")]
    [InlineData(0, 96, "no drag 0")]   // a tenth of 960
    [InlineData(0, -97, "after drag 0")]
    public void With_the_drag_restriction_a_release_farther_than_the_threshold_on_either_axis_is_a_drag(float dx, float dy, string expected)
    {
        // The threshold keeps its default of 0.1, taken as a share of the width for x and of the
        // height for y. Starting at the centre leaves room for movement either way; the sign does
        // not matter, as -97 shows.
        Start(new TouchManagerSettings { useDragRestriction = true });
        Drag(0, new Vector2(270, 480), new Vector2(270 + dx, 480 + dy), 3);
        Assert.Contains(expected, Events);
        Assert.DoesNotContain(expected.StartsWith("no", StringComparison.Ordinal) ? "after drag 0" : "no drag 0", Events);
    }

    /// <summary>
    /// Slots are indexed by finger id, while events follow the order in which the fingers arrived:
    /// 0, 2, 1. A slot is null once its finger is up, and the same id coming down again gets a new
    /// record with its own start and a held time of zero.
    /// </summary>
    [Fact]
    public void Each_finger_keeps_its_own_record_from_down_to_up_and_ids_beyond_the_slots_are_ignored()
    {
        var manager = Start(new TouchManagerSettings { MaxSimultaneousTouch = 3 });
        Host.Input.TouchBegin(0, new Vector2(10, 10));
        Host.Input.TouchBegin(2, new Vector2(30, 30));
        Host.Input.TouchBegin(1, new Vector2(20, 20));
        Host.Step();
        Assert.Equal(["down 0", "down 2", "down 1"], Events);
        Assert.Equal(new Vector2(30, 30), manager.currentFinger[2]!.start);

        Host.Input.TouchEnd(1);
        Host.Input.TouchMove(2, new Vector2(35, 30));
        Host.Step();
        Assert.Null(manager.currentFinger[1]);
        Assert.Equal(new Vector2(5, 0), manager.currentFinger[2]!.diff);
        Assert.Contains("up 1", Events);

        // Emptied so that the later checks for "down 5" and "up 0" look only at what happens from
        // here on.
        Events.Clear();
        Host.Input.TouchBegin(1, new Vector2(40, 40));
        Host.Step();
        Assert.Equal(1, manager.currentFinger[1]!.id);
        Assert.Equal(new Vector2(40, 40), manager.currentFinger[1]!.start);
        Assert.Equal(0f, manager.currentFinger[1]!.holdDuration);

        // Finger 5 has no slot with three: it is neither tracked nor does it stop the others.
        Host.Input.TouchEnd(0);
        Host.Input.TouchBegin(5, new Vector2(50, 50));
        Host.Step();
        Assert.DoesNotContain("down 5", Events);
        Assert.Contains("up 0", Events);
    }

    /// <summary>
    /// The zone is a share of the screen: a height of 0.5 on 960 px covers y from 0 to 480, with y
    /// growing upwards. So 200 lies inside and 700 outside, and inverting the zone swaps the two.
    /// </summary>
    [Theory]
    [InlineData(false, 700f, false)]  // begins in the top half: ignored
    [InlineData(false, 200f, true)]
    [InlineData(true, 700f, true)]    // inverted zone: only the top half counts
    [InlineData(true, 200f, false)]
    public void A_touch_that_begins_outside_the_zone_is_ignored(bool inverse, float y, bool counted)
    {
        Start(new TouchManagerSettings { touchRectArea = new Rect(0, 0, 1, 0.5f), touchZoneInverse = inverse });
        Host.Input.TouchTap(0, new Vector2(100, y));
        Host.Step(2);
        Assert.Equal(counted, Saw("down 0"));
    }

    /// <summary>
    /// Finger 1 begins inside the zone and there is a slot for it, yet it is not heard, because
    /// finger 0 comes first and lies outside. This differs from an id without a slot, which does
    /// not stop the others.
    /// </summary>
    [Fact]
    public void A_touch_outside_the_zone_ends_the_frame_for_the_touches_after_it()
    {
        Start(new TouchManagerSettings { touchRectArea = new Rect(0, 0, 1, 0.5f), MaxSimultaneousTouch = 2 });
        Host.Input.TouchBegin(0, new Vector2(100, 900));
        Host.Input.TouchBegin(1, new Vector2(100, 100));
        Host.Step();
        Assert.Empty(Events);
    }

    [Fact]
    public void After_the_screen_grows_the_zone_and_the_move_thresholds_cover_the_same_share_of_it()
    {
        var manager = Start(new TouchManagerSettings { touchRectArea = new Rect(0, 0, 1, 0.5f) });
        // Set while the screen is still small, so the thresholds expected below are right only if
        // they are worked out again for the new size: a quarter of 1080 and of 1920.
        manager.SetSensitivity(0.75f);
        (World.Screen.Width, World.Screen.Height) = (1080, 1920);
        Host.Input.TouchTap(0, new Vector2(1000, 900));   // outside the 540 x 960 screen's zone, inside the new one's
        Host.Step(2);
        Assert.True(Saw("down 0"));
        Assert.Equal(new Rect(0, 0, 1080, 960), manager.InputRect);
        Assert.Equal(new Vector2(270, 480), manager.MoveTypeTresholds);
    }

    /// <summary>
    /// A threshold is the screen size times one minus the sensitivity: 0.25 * 1080 = 270.
    /// Sensitivity is held between 0 and 1, so 1.5 gives zero and -1 gives the full screen. The
    /// setting itself stays at 0.5, because SetSensitivity does not write to it.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 270f, 480f)]
    [InlineData(1.5f, 0f, 0f)]
    [InlineData(-1f, 1080f, 1920f)]
    public void The_move_thresholds_follow_the_sensitivity_and_the_screen(float sensitivity, float x, float y)
    {
        World.Screen.Width = 1080;
        World.Screen.Height = 1920;
        var manager = Start();
        manager.SetSensitivity(sensitivity);
        Assert.Equal(new Vector2(x, y), manager.MoveTypeTresholds);
        Assert.Equal(0.5f, manager.settings.moveTypeSensitivity);
    }

    [Theory]
    [InlineData(3f, 40f, "move Right")]   // horizontal wins whenever it moves at all
    [InlineData(-0.5f, 0f, "move Left")]
    [InlineData(0f, 40f, "move Up")]      // vertical only without horizontal motion
    [InlineData(0f, -2f, "move Down")]
    public void With_zero_thresholds_the_first_motion_gives_the_touch_its_one_direction(float dx, float dy, string expected)
    {
        // A sensitivity of 1 makes both thresholds zero, so the smallest motion is enough to
        // decide.
        var manager = Start(new TouchManagerSettings { moveTypeSensitivity = 1f });
        manager.ActivateMoveTypes();
        var at = new Vector2(200, 200);
        Host.Input.TouchBegin(0, at);
        Host.Step();
        Host.Input.TouchMove(0, at + new Vector2(dx, dy));
        Host.Step();
        // A second motion, down and to the left, within the same touch. It must raise no further
        // event, even where it points another way than the first.
        Host.Input.TouchMove(0, at + new Vector2(dx, dy) + new Vector2(-100, -100));
        Host.Step();

        Assert.Equal([expected], Events.FindAll(e => e.StartsWith("move", StringComparison.Ordinal)));
        Assert.Equal(expected, "move " + manager.LastMoveType);
    }

    /// <summary>
    /// The first release comes after 20 frames (0.625 s), too long for a tap, and still uses up the
    /// listener. The second is a real tap, as "tap 0" shows, but the count stays at 1.
    /// </summary>
    [Fact]
    public void The_next_tap_listener_hears_the_next_release_once_even_without_a_tap()
    {
        var manager = Start();
        int heard = 0;
        manager.OnNextTap += _ => heard++;
        Drag(0, Origin, Origin, 20);
        Drag(0, Origin, Origin, 1);
        Assert.Equal(1, heard);
        Assert.Contains("tap 0", Events);
    }

    /// <summary>
    /// Pinch and turn compare the line between the fingers with the frame before. It grows from 100
    /// to 103 px, then to √(103² + 10²) = 103.48. In the last frame both values change, and the
    /// pinch is raised before the turn.
    /// </summary>
    [Fact]
    public void In_two_finger_mode_fingers_raise_only_pinch_and_turn()
    {
        Start(new TouchManagerSettings { overrideDoubleTouchMode = false, useTwoFingerTouch = true, MaxSimultaneousTouch = 2 });
        Host.Input.TouchBegin(0, new Vector2(200, 400));
        Host.Input.TouchBegin(1, new Vector2(300, 400));
        Host.Step();
        Host.Input.TouchMove(1, new Vector2(303, 400));  // apart by 3 px
        Host.Step();
        Host.Step();                                      // still: nothing
        Host.Input.TouchMove(1, new Vector2(303, 410));  // the line turns counter-clockwise
        Host.Step();

        // 5.55 degrees of turn, times the turn ratio; the distance grew by 0.48 px with it.
        Assert.Equal(["pinch 3.00", "pinch 0.48", "turn 8.71"], Events);
        Assert.DoesNotContain(Events, e => e.StartsWith("down", StringComparison.Ordinal) || e.StartsWith("up", StringComparison.Ordinal));
    }
}
