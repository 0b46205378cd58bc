/*
 * Checks the two classes that adapt touches and pointer on the desktop: MirroredFinger, which adds
 * a second finger opposite the mouse, and PrimaryTouch, which lets a real touch drive the pointer.
 * Each test builds InputFrames by hand and passes them in order through one instance, because both
 * classes remember the finger they follow from frame to frame. The results are written into the
 * frame itself, and the tests read them there.
 */
using System.Numerics;
using Vantric.Engine.Raylib.Input.Internal;

namespace Vantric.Engine.Raylib.Tests.Input;

/// <summary>The desktop's extra fingers, worked on frames as the raylib source fills them (no window needed).</summary>
public class DesktopFingerTests
{
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// Builds a frame with the mouse as finger 0. The pointer counts as held from the press on, but
    /// not in the frame that releases it; with pointer false its flags stay unset.
    /// </summary>
    private static InputFrame MouseFrame(TouchPhase phase, Vector2 at, bool pointer = true)
    {
        var frame = new InputFrame { PointerPosition = at };
        frame.Touches.Add(new Touch(0, at, Vector2.Zero, phase));
        if (pointer)
        {
            frame.PointerPressed = phase == TouchPhase.Began;
            frame.PointerReleased = phase == TouchPhase.Ended;
            frame.PointerHeld = !frame.PointerReleased;
        }
        return frame;
    }

    private static InputFrame TouchFrame(params Touch[] touches)
    {
        var frame = new InputFrame();
        frame.Touches.AddRange(touches);
        return frame;
    }

    [Fact]
    public void Holding_the_key_with_the_mouse_pressed_adds_a_finger_mirrored_about_the_centre_until_either_lets_go()
    {
        var mirror = new MirroredFinger();
        var phases = new List<string>();
        void Frame(TouchPhase mouse, Vector2 at, bool key)
        {
            var frame = MouseFrame(mouse, at);
            mirror.Fill(frame, key, Centre);
            // The mouse is the first touch and the mirrored finger is appended after it, so a
            // count of one means no mirror.
            phases.Add(frame.Touches.Count == 1 ? "-" : $"{frame.Touches[1].FingerId} {frame.Touches[1].Phase} {frame.Touches[1].Position}");
        }

        Frame(TouchPhase.Began, new Vector2(200, 400), key: false);
        // The key arrives mid-drag, so the mirror begins although the mouse only moves. Its place
        // is twice the centre minus the mouse: (540 - 210, 960 - 400) = (330, 560).
        Frame(TouchPhase.Moved, new Vector2(210, 400), key: true);
        Frame(TouchPhase.Moved, new Vector2(220, 390), key: true);
        Frame(TouchPhase.Stationary, new Vector2(220, 390), key: true);
        // Letting go of the key ends the finger where it last was, (320, 570), and not at the
        // (310, 570) this mouse position would give.
        Frame(TouchPhase.Moved, new Vector2(230, 390), key: false);
        // Pressing the key again within the same drag starts a fresh touch, which the mouse's
        // release then ends.
        Frame(TouchPhase.Moved, new Vector2(240, 390), key: true);
        Frame(TouchPhase.Ended, new Vector2(240, 390), key: true);

        Assert.Equal(
        [
            "-",
            "1 Began <330, 560>",
            "1 Moved <320, 570>",
            "1 Stationary <320, 570>",
            "1 Ended <320, 570>",
            "1 Began <300, 570>",
            "1 Ended <300, 570>",
        ], phases);
    }

    [Fact]
    public void The_mirrored_finger_takes_an_id_no_touch_of_the_frame_holds()
    {
        var mirror = new MirroredFinger();
        var frame = MouseFrame(TouchPhase.Moved, new Vector2(100, 100));
        // Ids 0 and 1 are now both in use, so the mirror has to take 2.
        frame.Touches.Add(new Touch(1, new Vector2(5, 5), Vector2.Zero, TouchPhase.Stationary));
        mirror.Fill(frame, true, Centre);
        Assert.Equal(2, mirror.Finger);
        Assert.Equal(2, frame.Touches[^1].FingerId);
    }

    [Fact]
    public void A_first_real_touch_presses_holds_and_releases_the_pointer()
    {
        var primary = new PrimaryTouch();
        // The third frame lists finger 2 first, so the pointer must follow its finger by id and
        // not by place in the list. In the last frame finger 1 is gone and the position stays at
        // the new frame's default of zero.
        var frames = new[]
        {
            TouchFrame(new Touch(1, new Vector2(50, 60), Vector2.Zero, TouchPhase.Began)),
            TouchFrame(new Touch(1, new Vector2(55, 60), new Vector2(5, 0), TouchPhase.Moved), new Touch(2, new Vector2(9, 9), Vector2.Zero, TouchPhase.Began)),
            TouchFrame(new Touch(2, new Vector2(9, 9), Vector2.Zero, TouchPhase.Stationary), new Touch(1, new Vector2(55, 60), Vector2.Zero, TouchPhase.Ended)),
            TouchFrame(new Touch(2, new Vector2(9, 9), Vector2.Zero, TouchPhase.Stationary)),
        };
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            primary.Follow(frame);
            seen.Add($"{(frame.PointerPressed ? "pressed " : "")}{(frame.PointerHeld ? "held " : "")}{(frame.PointerReleased ? "released " : "")}{frame.PointerPosition}".Trim());
        }
        // The second finger came while the first was down: it never takes the pointer.
        Assert.Equal(["pressed held <50, 60>", "held <55, 60>", "released <55, 60>", "<0, 0>"], seen);
    }

    [Fact]
    public void The_mouse_keeps_the_pointer_when_it_is_pressed()
    {
        var primary = new PrimaryTouch();
        // The frame already carries a pointer press from the mouse, so the touch that begins
        // beside it must not move the pointer to (300, 300).
        var frame = MouseFrame(TouchPhase.Began, new Vector2(10, 10));
        frame.Touches.Add(new Touch(1, new Vector2(300, 300), Vector2.Zero, TouchPhase.Began));
        primary.Follow(frame);
        Assert.Equal(new Vector2(10, 10), frame.PointerPosition);
    }
}
