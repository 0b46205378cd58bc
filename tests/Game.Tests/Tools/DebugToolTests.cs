/*
 * Drives the debug tool as its buttons and fields would: the hidden opening by repeated presses,
 * level jumps, the green screen and the camera page. A fixture with the tools is built for each
 * test and stepped three frames, after which Tool and Rig give the registered tool and camera rig.
 * Tests fill the input fields with SetTextWithoutNotify, so nothing is applied until they call the
 * handler themselves. The camera page works in both directions: handlers move the rig, and each
 * frame the fields follow it unless one has the focus.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Talvix;

namespace Game.Tests.Tools;

public class DebugToolTests : IDisposable
{
    private readonly GameFixture _game = new(debugTools: true);

    /// <summary>
    /// The tool and the camera are reached through static instances, which are registered only once
    /// the game has run some frames.
    /// </summary>
    public DebugToolTests() => _game.Step(3);

    public void Dispose() => _game.Dispose();

    private static DebugTool Tool => DebugTool.instance ?? throw new InvalidOperationException("No debug tool is registered.");
    private static CustomCamera Rig => CustomCamera.instance!;

    private static void Press(int times)
    {
        for (int i = 0; i < times; i++) Tool.OnDebugBtn();
    }

    [Fact]
    public void Nineteen_presses_do_nothing_the_twentieth_opens_and_the_twenty_first_reopens_after_closing()
    {
        Press(19);
        Assert.False(Tool.debugConsole!.ActiveSelf);

        Press(1);
        Assert.True(Tool.debugConsole.ActiveSelf);
        Assert.True(Tool.mainMenuScreen!.ActiveSelf);
        Assert.False(Tool.cameraSettingsScreen!.ActiveSelf);

        Tool.OnCloseDebugConsoleBtn();
        Assert.False(Tool.debugConsole.ActiveSelf);
        // Closing does not reset the count, so press 21 is already past the threshold of 20 and
        // opens the console at once.
        Press(1);
        Assert.True(Tool.debugConsole.ActiveSelf);
        Assert.Equal(21, Tool.TimePressed);
    }

    [Fact]
    public void The_debug_button_sits_over_the_level_label_and_a_tap_on_it_counts()
    {
        var button = Tool.SceneObject.Transform.Find("Debug Button")!;
        var rect = ((RectTransform)button).WorldRect;

        // The tap goes through the input system instead of calling OnDebugBtn, so it also fails if
        // something else covers the button or it is not wired up.
        _game.Input.Tap(rect.Center);
        _game.Step(2);

        Assert.Equal(1, Tool.TimePressed);
        Assert.True(rect.Center.Y > _game.World.Screen.Height * 0.9f);
    }

    [Theory]
    [InlineData("3", 2)]
    [InlineData("1", 0)]
    public void A_level_jump_loads_the_typed_one_based_level(string typed, int index)
    {
        // The typed number is one-based and Level is zero-based: "3" gives index 2.
        Tool.levelInputField!.SetTextWithoutNotify(typed);
        Tool.OnSelectLevelBtn();
        _game.StepSeconds(2f);

        Assert.Equal(index, _game.Game.Level);
    }

    [Theory]
    [InlineData("-2")]
    [InlineData("0")]
    [InlineData("two")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_level_jump_to_no_level_number_changes_nothing(string typed)
    {
        int before = _game.Game.Level;
        Tool.levelInputField!.SetTextWithoutNotify(typed);

        Tool.OnSelectLevelBtn();
        _game.StepSeconds(2f);

        // The inputs cover numbers below 1, text, an empty field and a number too large for an
        // int. Besides the level, the state must stay Title, which shows that no load was started.
        Assert.Equal(before, _game.Game.Level);
        Assert.Equal(GameState.Title, _game.Game.state);
    }

    [Fact]
    public void The_green_screen_turns_the_background_green_and_the_fog_off_then_restores_both()
    {
        var look = _game.World.RenderSettings;
        var camera = Rig.mainCam!;
        // Remembered before the first press, because the second press has to bring back this very
        // colour.
        var colour = camera.backgroundColor;
        Assert.True(look.Fog);

        Tool.OnBtnGreenScreen();
        Assert.Equal(new Color(0, 1, 0, 1), camera.backgroundColor);
        Assert.False(look.Fog);

        Tool.OnBtnGreenScreen();
        Assert.Equal(colour, camera.backgroundColor);
        Assert.True(look.Fog);
    }

    [Fact]
    public void A_rotation_typed_beyond_the_sliders_range_shows_wrapped_on_the_slider_and_turns_the_camera_as_typed()
    {
        Tool.xRotInputfield!.SetTextWithoutNotify("0");
        Tool.yRotInputfield!.SetTextWithoutNotify("350");
        Tool.zRotInputfield!.SetTextWithoutNotify("0");

        Tool.ChangeCameraRotation();

        // 350 degrees lies outside the slider's range and is shown as 350 - 360 = -10, the same
        // direction.
        Assert.Equal(-10f, Tool.yRotSlider!.Value, 3);
        var expected = Euler.ToQuaternion(new Vector3(0, 350, 0));
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared; it is 1 when both match.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, Rig.mainCam!.Transform.Rotation)) > 1f - 1e-5f);
    }

    [Fact]
    public void A_typed_position_with_a_point_moves_the_rig_and_text_that_is_no_number_changes_nothing()
    {
        Tool.xPosInputfield!.SetTextWithoutNotify("1.5");
        Tool.yPosInputfield!.SetTextWithoutNotify("12");
        Tool.zPosInputfield!.SetTextWithoutNotify("-4.25");
        Tool.ChangeCameraPos();
        Assert.Equal(new Vector3(1.5f, 12f, -4.25f), Rig.Transform.Position);
        Assert.Equal(12f, Tool.yPosSlider!.Value);

        // Read as a decimal comma this would give 1.2 and lower the rig, so Y has to stay at 12.
        Tool.yPosInputfield.SetTextWithoutNotify("1,2");
        Tool.ChangeCameraPos();
        Assert.Equal(new Vector3(1.5f, 12f, -4.25f), Rig.Transform.Position);
    }

    [Fact]
    public void The_camera_page_shows_the_rig_each_frame_but_leaves_the_fields_alone_while_one_has_the_focus()
    {
        Press(20);
        Tool.OnCameraSettingsBtn();
        Rig.Transform.Position = new Vector3(2f, 9.5f, -7f);
        _game.Step();
        // The rig follows the player every physics step, so the field shows wherever that left it.
        Assert.Equal(Rig.Transform.Position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture), Tool.yPosInputfield!.Text);
        Assert.Equal(Rig.Transform.Position.Y, Tool.yPosSlider!.Value);

        // OnSelect marks a field as focused. The rig then moves to 8, yet the half-typed "3" must
        // not be overwritten.
        Tool.OnSelect();
        Tool.yPosInputfield.SetTextWithoutNotify("3");
        Rig.Transform.Position = new Vector3(2f, 8f, -7f);
        _game.Step();
        Assert.Equal("3", Tool.yPosInputfield.Text);
    }

    [Fact]
    public void Text_left_in_a_field_without_applying_it_gives_way_to_the_rig_once_the_focus_leaves()
    {
        Press(20);
        Tool.OnCameraSettingsBtn();
        _game.Step();
        string shown = Tool.yPosInputfield!.Text;

        Tool.OnSelect();
        Tool.yPosInputfield.SetTextWithoutNotify("abc");
        // No handler that applies the text runs before the focus leaves, so "abc" is dropped and
        // the next frame writes the rig's own value again.
        Tool.OnDeselect();
        _game.Step();

        Assert.Equal(shown, Tool.yPosInputfield.Text);
    }

    [Fact]
    public void The_camera_controls_work_on_the_title_screen_only()
    {
        Assert.True(Tool.xPosSlider!.Interactable);
        // Tapping the joystick starts play and so leaves the title screen.
        _game.TapJoystick();
        Assert.False(Tool.xPosSlider.Interactable);
        Assert.False(Tool.zRotInputfield!.Interactable);
    }

    [Fact]
    public void Setting_up_the_rotation_sliders_leaves_the_camera_as_it_was()
    {
        // The class's own fixture has already run three frames, so a new one is needed to read the
        // rotation after the first frame and compare it once the remaining two have passed.
        using var fresh = new GameFixture(debugTools: true);
        fresh.Step();
        var before = CustomCamera.instance!.mainCam!.Transform.Rotation;
        fresh.Step(2);
        Assert.Equal(before, CustomCamera.instance!.mainCam!.Transform.Rotation);
    }
}
