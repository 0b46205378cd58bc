/*
 * Exercises the on-screen joystick by feeding pointer and key states to a headless UI world and
 * reading back its events, axes and handle position. The nested rig wires the stick's three events
 * to one log, so a test can compare their order and the axis values at each event in a single
 * assertion. Input reaches the stick only when the host steps a frame, which the fixture's pointer
 * helpers do themselves and key changes need explicitly.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class JoystickTests
{
    private sealed class Rig
    {
        public readonly UiFixture Ui = new();
        public readonly Joystick Stick;
        public readonly List<string> Log = new();

        public Rig()
        {
            // A stick of 300 units (radius 150) centred at (540, 400) on a scale-1 canvas; the whole screen is its area.
            Stick = UiFactory.CreateJoystick(Ui.Canvas.Transform, new Vector2(0, 400), 300);
            // The axes are read inside the handler, so the log holds their values at the event;
            // two decimals turn 0.7071 into 0.71.
            Stick.onTap += () => Log.Add($"tap {Stick.Horizontal:0.##},{Stick.Vertical:0.##}");
            Stick.onDrag += () => Log.Add($"drag {Stick.Horizontal:0.##},{Stick.Vertical:0.##}");
            Stick.onRelease += () => Log.Add($"release {Stick.Horizontal:0.##},{Stick.Vertical:0.##}");
            Ui.Host.Step();
        }
    }

    [Fact]
    public void Press_is_a_drag_then_a_tap_drags_follow_and_release_comes_before_the_reset()
    {
        var rig = new Rig();
        rig.Ui.Press(540 + 75, 400);
        // 300 units up is twice the radius of 150, so the axis stops at 1.
        rig.Ui.Drag(540, 400 + 300);
        rig.Ui.Drag(540 - 150, 400);
        rig.Ui.Release(540 - 150, 400);
        // The release entry still reads -1 while the axis reads 0 afterwards, which pins the reset
        // to after the event.
        Assert.Equal(["drag 0.5,0", "tap 0.5,0", "drag 0,1", "drag -1,0", "release -1,0"], rig.Log);
        Assert.Equal(0, rig.Stick.Horizontal);
        Assert.Equal(Vector2.Zero, rig.Stick.Handle!.AnchoredPosition);
    }

    /// <summary>
    /// An offset is divided by the radius: 15 / 150 = 0.1 still gives zero, 30 / 150 = 0.2 passes
    /// unscaled, and (300, 300) is cut to length 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f)]
    [InlineData(15f, 0f, 0f, 0f)]
    [InlineData(30f, 0f, 0.2f, 0f)]
    [InlineData(0f, -300f, 0f, -1f)]
    [InlineData(300f, 300f, 0.7071f, 0.7071f)]
    public void Axes_are_limited_to_one_and_zero_inside_the_dead_zone(float dx, float dy, float horizontal, float vertical)
    {
        var rig = new Rig();
        rig.Ui.Press(540 + dx, 400 + dy);
        Assert.Equal(horizontal, rig.Stick.Horizontal, 3);
        Assert.Equal(vertical, rig.Stick.Vertical, 3);
        Assert.Equal(new Vector2(horizontal, vertical) * 150, rig.Stick.Handle!.AnchoredPosition, new Vector2Comparer());
    }

    [Fact]
    public void Keys_steer_with_the_same_events_and_a_disabled_canvas_stops_the_stick()
    {
        var rig = new Rig();
        rig.Ui.Input.Keys.Add(Key.D);
        // Three frames with D held log one drag and one tap, so an unchanged direction must raise
        // nothing more.
        rig.Ui.Host.Step(3);
        rig.Ui.Input.Keys.Add(Key.Up);
        rig.Ui.Host.Step();
        rig.Ui.Input.Keys.Clear();
        rig.Ui.Host.Step();
        Assert.Equal(["drag 1,0", "tap 1,0", "drag 0.71,0.71", "release 0.71,0.71"], rig.Log);

        rig.Log.Clear();
        rig.Ui.Canvas.Enabled = false;
        rig.Ui.Press(600, 400);
        rig.Ui.Input.Keys.Add(Key.A);
        rig.Ui.Host.Step();
        Assert.Empty(rig.Log);
    }

    [Theory]
    // A button on the canvas below the stick's full-screen area, at the press: the button takes it.
    [InlineData("under the area", 900f, true)]
    // A button on a canvas above the stick, at the press: the button takes it.
    [InlineData("over the area", 900f, true)]
    // No button at all: the stick steers.
    [InlineData("none", 900f, false)]
    // A button beside the press: the stick steers and the button stays untouched.
    [InlineData("under the area", 1500f, false)]
    public void A_joystick_area_leaves_presses_on_a_control_to_that_control(string button, float pressY, bool buttonTakes)
    {
        var ui = new UiFixture();
        var clicks = 0;
        if (button != "none")
        {
            var canvas = button == "over the area" ? UiFactory.CreateCanvas("Above", sortingOrder: 2) : ui.Canvas;
            var control = UiFactory.CreateButton("Button", canvas.Transform, "OK", Color.White);
            UiFactory.Place(control.RectTransform, Vector2.Zero, new Vector2(540, 900), new Vector2(300, 120));
            // With a central pivot the button spans y 840 to 960, so a press at 900 hits it and
            // one at 1500 misses.
            control.RectTransform.Pivot = new Vector2(0.5f);
            control.onClick.AddListener(() => clicks++);
        }
        var stick = UiFactory.CreateJoystick(UiFactory.CreateCanvas("Input", sortingOrder: 1).Transform, new Vector2(0, 400), 300);
        ui.Host.Step();

        ui.Press(540, pressY);
        // Read before the release, while the pointer is still down.
        bool held = stick.IsHeld;
        ui.Release(540, pressY);

        Assert.Equal((buttonTakes ? 1 : 0, !buttonTakes), (clicks, held));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Nearly equal vectors must share a hash code, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
