/*
 * Checks how scripted touches, pointer, keys, text and scrolling turn into the input a game sees
 * frame by frame. A test queues actions on the host's scripted source, steps the host to make them
 * one frame of input, and reads the result from the world's Input. Several actions may be queued
 * between two steps, but a finger shows one phase per frame, so what does not fit waits for a
 * later one. The last test fills an InputFrame directly to measure allocations.
 */
using Vantric.Engine.Tests.Core;
using System.Numerics;
using Vantric.Engine;

namespace Vantric.Engine.Tests.Input;

public class ScriptedInputTests
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The type is written in full because inside this namespace the bare name Input means the
    /// namespace itself.
    /// </summary>
    private Vantric.Engine.Input In => _host.World.Input;

    /// <summary>
    /// Puts a frame's touches into one string, in the order they are reported, so a single
    /// comparison covers ids, phases, order and number. No touches give an empty string.
    /// </summary>
    private string Phases()
    {
        var parts = new List<string>();
        foreach (var touch in In.Touches) parts.Add($"{touch.FingerId}:{touch.Phase}");
        return string.Join(" ", parts);
    }

    [Fact]
    public void Several_fingers_go_through_their_phases_frame_by_frame()
    {
        _host.Input.TouchBegin(1, new Vector2(10, 10));
        _host.Step();
        Assert.Equal("1:Began", Phases());
        // A finger that has just come down has no earlier position to differ from.
        Assert.Equal(Vector2.Zero, In.GetTouch(0).DeltaPosition);

        _host.Input.TouchMove(1, new Vector2(15, 30));
        _host.Input.TouchBegin(2, new Vector2(100, 100));
        _host.Step();
        Assert.Equal("1:Moved 2:Began", Phases());
        // (15, 30) less the (10, 10) of the frame before.
        Assert.Equal(new Vector2(5, 20), In.GetTouch(0).DeltaPosition);
        Assert.Equal(new Vector2(15, 30), In.GetTouch(0).Position);

        _host.Input.TouchEnd(1);
        _host.Step();
        Assert.Equal("1:Ended 2:Stationary", Phases());

        _host.Input.TouchCancel(2);
        _host.Step();
        Assert.Equal("2:Canceled", Phases());

        // Ended and Canceled show for one frame, then the finger is gone from the list.
        _host.Step();
        Assert.Equal("", Phases());
    }

    [Fact]
    public void A_tap_scripted_between_two_frames_still_shows_began_then_ended()
    {
        // The tap queues both the press and the release of finger 3 before the step. The release
        // is held back a frame, or the game would miss the touch.
        _host.Input.TouchTap(3, new Vector2(5, 5));
        _host.Input.TouchBegin(4, new Vector2(6, 6));
        _host.Step();
        Assert.Equal("3:Began 4:Began", Phases());
        _host.Step();
        Assert.Equal("3:Ended 4:Stationary", Phases());
        _host.Step();
        Assert.Equal("4:Stationary", Phases());
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_never_shows_twice_in_one_frame()
    {
        _host.Input.TouchBegin(0, new Vector2(1, 1));
        _host.Step();
        _host.Input.TouchEnd(0);
        // Both actions fall between the same two steps. The end goes first and the new press waits
        // one frame, so id 0 never stands for two touches at once.
        _host.Input.TouchBegin(0, new Vector2(50, 50));
        _host.Step();
        Assert.Equal("0:Ended", Phases());
        _host.Step();
        Assert.Equal("0:Began", Phases());
        Assert.Equal(new Vector2(50, 50), In.GetTouch(0).Position);
    }

    [Fact]
    public void Pointer_flags_last_one_frame_and_the_mouse_is_finger_0()
    {
        var seen = new List<string>();
        // Writes one letter for each flag that is set and a dash otherwise, then the touches. With
        // no touches the space remains, hence "--- " at the end of the expected list.
        void Record() => seen.Add($"{(In.PointerDown ? "D" : "-")}{(In.PointerHeld ? "H" : "-")}{(In.PointerUp ? "U" : "-")} {Phases()}");

        _host.Input.PressPointer(new Vector2(20, 40));
        _host.Step(); Record();
        _host.Input.MovePointer(new Vector2(25, 40));
        _host.Step(); Record();
        _host.Step(); Record();
        _host.Input.ReleasePointer();
        _host.Step(); Record();
        _host.Step(); Record();

        // One entry for each step: press, move, rest, release, nothing. Held is already off in the
        // frame that reports up.
        Assert.Equal(["DH- 0:Began", "-H- 0:Moved", "-H- 0:Stationary", "--U 0:Ended", "--- "], seen);
        Assert.Equal(new Vector2(25, 40), In.PointerPosition);
    }

    [Fact]
    public void Without_the_mouse_as_a_finger_a_click_has_no_touch_and_the_first_finger_drives_the_pointer()
    {
        _host.Input.MouseIsFinger0 = false;
        _host.Input.Tap(new Vector2(7, 8));
        _host.Step();
        Assert.True(In.PointerDown);
        Assert.Equal(0, In.TouchCount);
        // The tap needs a second frame for its release, as a finger's tap does.
        _host.Step();
        Assert.True(In.PointerUp);

        _host.Input.TouchBegin(2, new Vector2(30, 30));
        _host.Step();
        // Finger 2 came down first and keeps the pointer, so finger 5 neither presses it again nor
        // moves it to (90, 90).
        _host.Input.TouchBegin(5, new Vector2(90, 90));
        _host.Step();
        Assert.False(In.PointerDown);
        Assert.Equal(new Vector2(30, 30), In.PointerPosition);
        // Lifting the finger that does not drive the pointer leaves it held; only the end of
        // finger 2 releases it.
        _host.Input.TouchEnd(5);
        _host.Step();
        Assert.True(In.PointerHeld);
        _host.Input.TouchEnd(2);
        _host.Step();
        Assert.True(In.PointerUp);
    }

    [Fact]
    public void Hovering_moves_the_pointer_without_pressing_it()
    {
        _host.Input.MovePointer(new Vector2(300, 200));
        _host.Step();
        Assert.Equal(new Vector2(300, 200), In.PointerPosition);
        Assert.False(In.PointerHeld);
        Assert.Equal(0, In.TouchCount);
    }

    [Fact]
    public void Keys_are_down_held_and_up_in_their_frames()
    {
        _host.Input.HoldKey(Key.Left);
        // PressKey lets go by itself in the next frame, while HoldKey lasts until ReleaseKey.
        _host.Input.PressKey(Key.Enter);
        _host.Step();
        Assert.True(In.GetKeyDown(Key.Left) && In.GetKey(Key.Left));
        Assert.True(In.GetKeyDown(Key.Enter) && In.GetKey(Key.Enter));
        _host.Step();
        Assert.False(In.GetKeyDown(Key.Left));
        Assert.True(In.GetKey(Key.Left));
        Assert.True(In.GetKeyUp(Key.Enter));
        Assert.False(In.GetKey(Key.Enter));
        _host.Input.ReleaseKey(Key.Left);
        _host.Step();
        Assert.True(In.GetKeyUp(Key.Left));
        _host.Step();
        Assert.False(In.GetKeyUp(Key.Left) || In.GetKey(Key.Left) || In.GetKeyUp(Key.Enter));
    }

    [Fact]
    public void Typed_text_and_scrolling_are_reported_in_the_next_frame_only()
    {
        _host.Input.Type("ab");
        // Text typed in several calls before one step is joined in the order of the calls.
        _host.Input.Type("c");
        _host.Input.Scroll(2);
        _host.Step();
        Assert.Equal("abc", In.TypedText);
        Assert.Equal(2, In.ScrollDelta);
        _host.Step();
        Assert.Equal("", In.TypedText);
        Assert.Equal(0, In.ScrollDelta);
    }

    [Fact]
    public void Scripting_a_finger_that_is_not_down_or_already_down_is_refused()
    {
        // The refusal comes from the scripting call itself, not from the next step, so a wrong
        // script fails where it is written.
        Assert.Throws<InvalidOperationException>(() => _host.Input.TouchMove(1, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => _host.Input.ReleasePointer());
        _host.Input.PressPointer(Vector2.One);
        // The pressed mouse already is finger 0. For the same reason the TouchMove of finger 0
        // below is allowed and moves the pointer.
        Assert.Throws<InvalidOperationException>(() => _host.Input.TouchBegin(0, Vector2.One));
        _host.Input.TouchMove(0, new Vector2(4, 4));
        _host.Step();
        Assert.Equal(new Vector2(4, 4), In.PointerPosition);
    }

    [Fact]
    public void A_steady_frame_of_held_fingers_and_keys_allocates_nothing()
    {
        var frame = new InputFrame();
        _host.Input.TouchBegin(1, Vector2.One);
        _host.Input.PressPointer(Vector2.Zero);
        _host.Input.HoldKey(Key.W);
        // Three steps take the fingers and the key past their first frame into the held state that
        // is to be measured.
        _host.Step(3);
        // A first fill before measuring lets the frame's lists grow to the size they need.
        _host.Input.Fill(frame, 1f / 60f);
        Assert.Equal(0, Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                _host.Input.TouchMove(1, new Vector2(i, i));
                frame.Clear();
                _host.Input.Fill(frame, 1f / 60f);
            }
        }));
    }
}
