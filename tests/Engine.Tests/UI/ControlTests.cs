/*
 * Drives the stock controls as a user would and checks their values, events and looks. Each test
 * builds a fixture with a canvas, places a control from UiFactory on it, then sends presses,
 * drags, releases or typed text at canvas coordinates. Listeners added by the test gather what the
 * control reports. Positions are counted upwards in y, so a lower place on the screen has the
 * smaller number.
 */
using System.Numerics;
using Vantric.Engine.UI;

namespace Vantric.Engine.Tests.UI;

public class ControlTests
{
    private static T At<T>(UiFixture ui, T control, float x, float y, float w, float h) where T : Component
    {
        // With the pivot set to the middle, (x, y) is the control's centre. A 300 × 120 button at
        // (540, 960) covers 390 to 690 across and 900 to 1020 up.
        UiFactory.Place((RectTransform)control.Transform, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        ((RectTransform)control.Transform).Pivot = new Vector2(0.5f);
        return control;
    }

    [Fact]
    public void A_click_listener_that_throws_is_logged_and_the_listeners_after_it_still_hear_the_click()
    {
        var ui = new UiFixture();
        var button = At(ui, UiFactory.CreateButton("b", ui.Canvas.Transform, "OK", Color.White), 540, 960, 300, 120);
        var errors = new List<string>();
        ui.World.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors.Add(entry.Message); };
        int clicks = 0;
        // Added before the counting listener, so that an exception let through would keep the
        // click from reaching it.
        button.onClick.AddListener(() => throw new InvalidOperationException("first listener broke"));
        button.onClick.AddListener(() => clicks++);

        ui.Click(540, 960);

        Assert.Equal(1, clicks);
        Assert.Contains(errors, e => e.Contains("first listener broke"));
    }

    [Fact]
    public void Button_clicks_only_when_released_over_it_and_interactable_and_shows_pressed_and_disabled_tints()
    {
        var ui = new UiFixture();
        var button = At(ui, UiFactory.CreateButton("b", ui.Canvas.Transform, "OK", Color.White), 540, 960, 300, 120);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Click(540, 960);
        Assert.Equal(1, clicks);

        ui.Press(540, 960);
        // The tint is read only after the interface has been prepared for drawing, which the test
        // asks for itself as no frame is stepped here.
        ui.World.Ui.PrepareDraw();
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        // Leaves the button before the release, so the press that began on it must not count as a
        // click.
        ui.Drag(100, 100);
        ui.Release(100, 100);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Click(540, 960);
        ui.World.Ui.PrepareDraw();
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, button.TargetGraphic.Tint);

        button.Interactable = true;
        // The button's own flag is on again, so only the group can be what holds back this click.
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(540, 960);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, 390f, 0.25f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 2000f, 1f)]
    [InlineData(true, 420f, 3f)]
    public void Slider_follows_press_and_drag_and_reports_changes(bool wholeNumbers, float dragX, float expected)
    {
        var ui = new UiFixture();
        var slider = At(ui, UiFactory.CreateSlider("s", ui.Canvas.Transform, Color.Green), 540, 960, 600, 40);
        slider.MaxValue = wholeNumbers ? 10 : 1;
        slider.WholeNumbers = wholeNumbers;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        // The slider is 600 wide around 540, from 240 to 840. A press in the middle gives half; a
        // drag to 390 gives 150/600 = 0.25, and one to 420 gives 0.3, or 3 on a scale of 10.
        // Positions outside, such as 0 and 2000, are held to the ends.
        ui.Press(540, 960);
        Assert.Equal(wholeNumbers ? 5f : 0.5f, slider.Value, 4);
        ui.Drag(dragX, 960);
        ui.Release(dragX, 960);
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, seen[^1], 4);
        Assert.Equal(slider.NormalizedValue, slider.FillRect!.AnchorMax.X, 4);

        slider.SetValueWithoutNotify(0);
        int count = seen.Count;
        // Setting the value it already has must not raise the event. The silent set before it must
        // not either, but the count is taken after that call.
        slider.Value = 0;
        Assert.Equal(count, seen.Count);
        slider.Interactable = false;
        // At 800 an active slider would jump to about 0.93 of its range.
        ui.Click(800, 960);
        Assert.Equal(0, slider.Value);
    }

    /// <summary>
    /// The toggle starts switched off, so three clicks report on, off and on. Setting it silently
    /// must still hide the mark, though no fourth report arrives.
    /// </summary>
    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark()
    {
        var ui = new UiFixture();
        var toggle = At(ui, UiFactory.CreateToggle("t", ui.Canvas.Transform, "Sound", Color.Green), 540, 960, 400, 80);
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        ui.Click(540, 960);
        ui.Click(540, 960);
        ui.Click(540, 960);
        Assert.Equal([true, false, true], seen);
        Assert.True(toggle.Graphic!.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Graphic.Enabled);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Dropdown_opens_above_everything_and_a_choice_sets_the_value_and_caption()
    {
        var ui = new UiFixture();
        var dropdown = At(ui, UiFactory.CreateDropdown("d", ui.Canvas.Transform, ["Low", "Medium", "High"], Color.Blue), 540, 1200, 400, 100);
        // Made after the dropdown under the same parent, and placed where the later click outside
        // the list lands, from 250 to 550 in y.
        var behind = UiFactory.CreateButton("behind", ui.Canvas.Transform, "x", Color.White);
        At(ui, behind, 540, 400, 1000, 300);
        int behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        var seen = new List<int>();
        dropdown.onValueChanged.AddListener(seen.Add);
        Assert.Equal("Low", dropdown.CaptionText!.Content);

        ui.Click(540, 1200);
        Assert.True(dropdown.IsExpanded);
        // From the box's centre it is 50 down to its lower edge, 100 across the first item and 50
        // into the second, so y is 1000.
        ui.Click(540, 1200 - 50 - 100 - 50);     // the second item, just below the box
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], seen);
        Assert.Equal("Medium", dropdown.CaptionText.Content);

        ui.Click(540, 1200);
        ui.Click(540, 400);                       // outside the list: closes it, the button behind gets nothing
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, behindClicks);
        // Closing the list without a choice must not report the value again.
        Assert.Equal([1], seen);
    }

    /// <summary>
    /// The log gathers three events with the text each one carries, so the last check fixes both
    /// their order and their content: the edit ends before the focus is lost.
    /// </summary>
    [Fact]
    public void Input_field_takes_focus_typing_and_backspace_and_ends_the_edit_on_enter_or_a_press_elsewhere()
    {
        var ui = new UiFixture();
        var field = At(ui, UiFactory.CreateInputField("f", ui.Canvas.Transform, "Level", Color.Gray), 540, 960, 500, 100);
        var log = new List<string>();
        field.onFocusGained.AddListener(t => log.Add("gained " + t));
        field.onEndEdit.AddListener(t => log.Add("end " + t));
        field.onFocusLost.AddListener(t => log.Add("lost " + t));

        // Typed before the field has focus, so it must be ignored.
        ui.Input.Typed = "x";
        ui.Host.Step();
        Assert.Equal("", field.Text);

        ui.Click(540, 960);
        Assert.True(field.IsFocused);
        ui.Input.Typed = "abc";
        ui.Host.Step();
        ui.Input.Pressed.Add(Key.Backspace);
        ui.Host.Step();
        Assert.Equal("ab", field.Text);
        Assert.Equal("ab", field.TextComponent!.Content);
        // The placeholder gives way as long as the field holds text.
        Assert.False(field.Placeholder!.Enabled);
        ui.Input.Pressed.Add(Key.Enter);
        ui.Host.Step();
        Assert.False(field.IsFocused);

        ui.Click(540, 960);
        ui.Input.Typed = "d";
        ui.Host.Step();
        // A press away from the field ends the edit just as Enter did, with the newly typed letter
        // kept in the text.
        ui.Click(100, 100);
        Assert.Equal(["gained ", "end ab", "lost ab", "gained ab", "end abd", "lost abd"], log);
    }

    /// <summary>
    /// Whole numbers keep the sign and the digits, so the letter and the point drop out. Decimals
    /// also keep one separator: in "-1,5.2x" the comma becomes the point, the second point and the
    /// x are dropped, and −1.52 remains. Standard text passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "-1,5.2x", "-1.52")]
    [InlineData(ContentType.Standard, "a-1,5", "a-1,5")]
    public void Input_field_content_types_filter_typed_characters(ContentType type, string typed, string expected)
    {
        var ui = new UiFixture();
        var field = At(ui, UiFactory.CreateInputField("f", ui.Canvas.Transform, "", Color.Gray), 540, 960, 500, 100);
        field.ContentType = type;
        // Gives the field focus directly, as typed text reaches it only while it is focused.
        field.Focus();
        ui.Input.Typed = typed;
        ui.Host.Step();
        Assert.Equal(expected, field.Text);
    }
}
