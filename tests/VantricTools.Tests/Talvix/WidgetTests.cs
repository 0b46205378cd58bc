/*
 * Checks the widgets one kind at a time: what an edit writes into the tagged member of Target, and
 * how a change of the member shows in the widget. A test fetches a widget by its type and field
 * name, works its control and reads Target, which an accepted edit changes at once. The other way
 * round takes a frame, so a test that sets Target steps the host before it looks. A widget that
 * refuses or corrects a value plays its size animation, and tests read that as the signal.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Talvix;

namespace VantricTools.Tests.Talvix;

public class WidgetTests : ConsoleTest
{
    /// <summary>
    /// The ties are 0.25 x 10 = 2.5, which becomes 2, and 0.35 x 10 = 3.5, which becomes 4.
    /// </summary>
    [Theory]
    // A float slider over (0, 20): the middle writes 10, the ends write the ends.
    [InlineData("speed", 0.5f, 10f, false)]
    [InlineData("speed", 1f, 20f, false)]
    // An int slider over (0, 10): 0.44 of the way is 4.4, rounded to 4, and the widget pulses for the rounding.
    [InlineData("lives", 0.44f, 4f, true)]
    // Rounding goes to the even neighbour on a tie.
    [InlineData("lives", 0.25f, 2f, true)]
    [InlineData("lives", 0.35f, 4f, true)]
    public void A_slider_writes_its_position_into_the_range(string field, float position, float expected, bool pulses)
    {
        var slider = Widget<SliderAgent>(field);

        slider.slider!.NormalizedValue = position;

        Assert.Equal(expected, field == "speed" ? Target.speed : Target.lives);
        Assert.Equal(pulses, slider.sizeAnim!.IsPlaying());
    }

    [Fact]
    public void A_slider_follows_the_member_and_writes_back_a_value_moved_out_of_its_range_clamped()
    {
        var slider = Widget<SliderAgent>("speed");
        Target.speed = 15f;
        Host.Step();
        // 15 on a range from 0 to 20 is 0.75 of the way.
        Assert.Equal(0.75f, slider.slider!.NormalizedValue, 4);
        Assert.Equal("15", slider.currentText!.Content);
        Target.speed = 16.707176f;
        Host.Step();
        Assert.Equal("16.7", slider.currentText!.Content);

        // The widget corrects the member itself, not just its display: 25 is put back to 20. Code
        // that sets a tagged field beyond its range will not keep that value while its slider is
        // live.
        Target.speed = 25f;
        Host.Step();

        Assert.Equal(20f, Target.speed);
        Assert.True(slider.sizeAnim!.IsPlaying());
    }

    /// <summary>
    /// The width of the range decides, not its ends: -180 to 180 is 360 wide. The invariant culture
    /// keeps the decimal point on machines that write a comma.
    /// </summary>
    [Theory]
    // A float over 0..20 shows a tenth; over 0..1 a hundredth; over 0..360 whole numbers; whole values show no decimals.
    [InlineData(0f, 20f, 16.707176f, "16.7")]
    [InlineData(0f, 20f, 15f, "15")]
    [InlineData(0f, 1f, 0.41666f, "0.42")]
    [InlineData(-180f, 180f, 127.6f, "128")]
    [InlineData(0f, 10f, 4f, "4")]
    public void A_slider_shows_its_value_to_the_resolution_of_its_range(float min, float max, float value, string shown) =>
        Assert.Equal(shown, value.ToString(SliderAgent.FormatFor(min, max), System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Coins start at 10 and jump at 1.5. The two labels show the signed step and do not depend on
    /// which button was pressed.
    /// </summary>
    [Theory]
    // An int counter with step 2, a float counter with step 0.5.
    [InlineData("coins", true, 12f)]
    [InlineData("coins", false, 8f)]
    [InlineData("jump", true, 2f)]
    [InlineData("jump", false, 1f)]
    public void A_counter_adds_or_subtracts_its_step(string field, bool forward, float expected)
    {
        var counter = Widget<CounterAgent>(field);

        if (forward) counter.Forward();
        else counter.Backward();

        Assert.Equal(expected, field == "coins" ? Target.coins : Target.jump);
        Assert.Equal(field == "coins" ? "+2" : "+0.5", counter.forwardText!.Content);
        Assert.Equal(field == "coins" ? "-2" : "-0.5", counter.backwardText!.Content);
    }

    /// <summary>
    /// NaN would parse as a float and is still refused. 99999999999 is beyond the largest int,
    /// 2147483647, so it counts as not parsed and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData("gravity", "2.5", "2.5", false)]
    // Text that is not a number keeps the old value; the widget pulses to say so.
    [InlineData("gravity", "abc", "9.81", true)]
    [InlineData("gravity", "", "9.81", true)]
    [InlineData("gravity", "NaN", "9.81", true)]
    [InlineData("score", "42", "42", false)]
    [InlineData("score", "4.5", "7", true)]
    [InlineData("score", "99999999999", "7", true)]
    [InlineData("title", "Hero", "Hero", false)]
    public void A_text_input_parses_as_the_members_kind_and_refuses_what_does_not_parse(string field, string typed, string expected, bool refused)
    {
        var input = Widget<InputFieldAgent>(field);

        // Selecting keeps the member's value from overwriting the text during the edit. The text
        // is set without events, so InputEdit has to commit it. After Deselect, the next frame
        // shows the member again, which replaces a refused text with the old value.
        input.Select();
        input.input!.SetTextWithoutNotify(typed);
        input.InputEdit();
        input.Deselect();
        Host.Step();

        string value = field switch { "gravity" => Target.gravity.ToString(), "score" => Target.score.ToString(), _ => Target.title };
        Assert.Equal(expected, value);
        Assert.Equal(expected, input.input.Text);
        Assert.Equal(refused, input.sizeAnim!.IsPlaying());
    }

    [Theory]
    [InlineData("4.5", "7", true)]    // the point is kept as typed, so the text is not an integer and is refused whole
    [InlineData("45", "45", false)]
    public void Text_typed_into_an_integer_input_is_kept_as_typed_and_parsed_on_enter(string typed, string expected, bool refused)
    {
        var input = Widget<InputFieldAgent>("score");
        // Takes the user's way, through focus, keys and Enter, instead of calling the widget's
        // methods.
        input.input!.Focus();
        // Clears the 7 shown from the member, so that the field holds only what is typed.
        input.input.SetTextWithoutNotify("");
        Host.Input.Type(typed);
        Host.Step();
        Host.Input.PressKey(Vantric.Engine.Key.Enter);
        Host.Step();

        Assert.Equal(expected, Target.score.ToString());
        Assert.Equal(refused, input.sizeAnim!.IsPlaying());
    }

    [Fact]
    public void A_text_input_shows_the_members_changes_but_not_while_the_user_types()
    {
        var input = Widget<InputFieldAgent>("gravity");
        Target.gravity = 3f;
        Host.Step();
        Assert.Equal("3", input.input!.Text);

        input.Select();
        // "1." is a number half typed. If the change to 4 came through now, the user would lose
        // it.
        input.input.SetTextWithoutNotify("1.");
        Target.gravity = 4f;
        Host.Step();
        Assert.Equal("1.", input.input.Text);
    }

    [Fact]
    public void A_switch_starts_on_the_members_value_writes_each_press_and_puts_its_label_opposite_the_knob()
    {
        var toggle = Widget<ToggleAgent>("invincible");
        var nice = toggle.niceToggle!;
        Assert.False(nice.value);
        Assert.Equal(Vantric.Engine.UI.TextAlignment.MiddleRight, nice.text!.Alignment);
        // The sign of the position gives the knob's side: negative is off with the label on the
        // right, positive is on with the label on the left.
        Assert.True(nice.position < 0);

        nice.Press();

        Assert.True(Target.invincible);
        Assert.Equal("ON", nice.text.Content);
        Assert.Equal(Vantric.Engine.UI.TextAlignment.MiddleLeft, nice.text.Alignment);
        Assert.True(nice.position > 0);
    }

    [Fact]
    public void A_dropdown_lists_the_enumerations_names_in_numeric_order_from_the_first_and_writes_the_choice()
    {
        var drop = Widget<DropAgent>("weather");

        // The values are Sun 1, Fog 3 and Rain 5, so an index in the list is not the enumeration's
        // value: index 1 has to write Fog, which is 3.
        Assert.Equal(["Sun", "Fog", "Rain"], drop.dropdown!.Options);
        // The list starts on its first entry although the member holds Rain.
        Assert.Equal(0, drop.dropdown.Value);

        drop.dropdown.Value = 1;
        Assert.Equal(Weather.Fog, Target.weather);
    }

    [Theory]
    [InlineData("home", 2)]
    [InlineData("spawn", 3)]
    public void A_vector_input_shows_each_component_and_writes_the_whole_vector(string field, int count)
    {
        var vector = Widget<VectorAgent>(field);
        Assert.Equal(count, vector.count);
        // The third input exists for a two-part vector as well and is only switched off.
        Assert.Equal(count == 3, vector.inputs[2]!.SceneObject.ActiveSelf);

        // Only Y is edited. The other parts must keep their values, so (1, 2) becomes (1, 8.5) and
        // (0, 1, -3) becomes (0, 8.5, -3).
        var second = vector.inputs[1]!;
        second.input!.SetTextWithoutNotify("8.5");
        second.InputEdit();

        if (count == 2) Assert.Equal(new Vector2(1f, 8.5f), Target.home);
        else Assert.Equal(new Vector3(0f, 8.5f, -3f), Target.spawn);
    }

    [Fact]
    public void A_method_gets_one_widget_per_parameter_seeded_with_its_default_and_execute_calls_it()
    {
        var teleport = Widget<MethodAgent>("Teleport");
        // Teleport declares no defaults, so its arguments start at the default of their types, 0
        // and false.
        Assert.Equal([0, false], teleport.parametorObjects);
        // Teleport has one int and one bool, so the first input and the first toggle below it are
        // the ones for x and far.
        var number = teleport.SceneObject.GetComponentsInChildren<InputFieldAgent>()[0];
        Assert.Equal("0", number.input!.Text);

        number.input.SetTextWithoutNotify("6");
        number.InputEdit();
        teleport.SceneObject.GetComponentsInChildren<ToggleAgent>()[0].niceToggle!.Press();
        // Execute passes the values as last edited, in parameter order.
        teleport.Execute();

        Assert.Equal(["Teleport 6 True"], Target.calls);
    }

    [Fact]
    public void A_private_method_with_defaults_is_called_with_them_and_its_label_carries_the_description_sizes()
    {
        var cheer = Widget<MethodAgent>("Cheer");
        // Nothing is edited first, so the call gets the defaults from the declaration, "hi" and
        // Fog.
        cheer.Execute();
        Host.Step();

        Assert.Equal(["Cheer hi Fog"], Target.calls);
        // The name has the larger size and the description the smaller. Cheer's tag has no
        // description, so that part is empty but its markup stays.
        Assert.Equal("<size=15.75>Cheer</size>\n<size=13.5><color=#808080></size>", cheer.noon!.Content);
    }

    [Fact]
    public void A_member_no_widget_can_edit_is_reported_and_left_out()
    {
        // These messages were logged when the fixture's constructor showed the console. A Color is
        // refused for its type, but the string only because it is null.
        Assert.Contains("Color isn't supported (yet) in the Talvix inspector :(", LogLines);
        Assert.Contains("String (empty) isn't supported (yet) in the Talvix inspector :(", LogLines);
        Assert.DoesNotContain(PanelOf(Target).agents, agent => agent.field is "tint" or "empty");
    }
}
