using Vantric.Engine;
using VantricTools.TouchInput.Internal;

namespace VantricTools.TouchInput;

/// <summary>
/// The <c>--showcase touch</c> screen: every live finger as a numbered disc, the last gesture of each kind, and
/// one log line per recognised gesture ("tap finger 0 at (270, 480)", "swipe RIGHT 412 px", "move Right",
/// "drag 230 px", "pinch +120 px", "turn -30 deg"). Click to tap, drag to swipe, hold Ctrl while dragging for a
/// mirrored second finger that pinches and turns. Headless, a short script plays each gesture once.
/// </summary>
public sealed class TouchShowcase : Showcase
{
    public override string Name => "touch";
    public override string Summary => "the touch manager: live fingers, taps, swipes, move directions, drags, pinch and turn (Ctrl+drag)";

    /// <summary>The thresholds of the screen: a quick click is a tap, a flick across a third of the window a swipe.</summary>
    public static TouchManagerSettings Settings() => new()
    {
        Name = "Touch Showcase",
        MaxSimultaneousTouch = 10,
        overrideDoubleTouchMode = false,
        useTwoFingerTouch = true,
        useMoveType = true,
        moveTypeSensitivity = 0.5f,
        useDragRestriction = true,
        TapTreshold = 0.25f,
        swipeMinLength = 150f,
    };

    public override void Build(World world)
    {
        world.Application.TargetFrameRate = 60;
        new SceneObject("Camera").AddComponent<Camera>();
        var root = new SceneObject("Touch Showcase");
        root.SetActive(false);
        var handler = root.AddComponent<TouchInputHandler>();
        handler.Settings = Settings();
        handler.autoEnabledOnStart = true;
        TouchShowcaseScreen.Build(root.Transform);
        if (world.Input.Source is ScriptedInputSource script) root.AddComponent<TouchDemoScript>().script = script;
        root.SetActive(true);
        TouchInputHandler.TOUCH_MANAGER.ActivateMoveTypes();
    }
}
