/*
 * Checks the component that owns the shared touch manager: switching input on and off, replacing
 * one handler by another, feeding listeners and repairing settings. Most tests call Start from the
 * fixture, which creates the handler and records manager events, then feed touches through
 * Host.Input and step frames. The manager is reached through the static TOUCH_MANAGER, so it can
 * be asked for without a handler and outlives the one that was replaced.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TouchInput;

public class TouchInputHandlerTests : TouchFixture
{
    /// <summary>
    /// The first delayed switch has 1 s left when SetActive(false) stops it, and the 2 s that
    /// follow would have let it fire. The second needs 0.5 s of game time, so the 3 s at time scale
    /// zero count for nothing.
    /// </summary>
    [Fact]
    public void A_delayed_switch_waits_game_time_and_a_direct_switch_stops_it()
    {
        Start();
        Handler.SetActive(false);
        Handler.SetActiveWithDelay(true, 2f);
        Host.StepSeconds(1f);
        Handler.SetActive(false);
        Host.StepSeconds(2f);
        Assert.False(Handler.IsInputActive);

        Handler.SetActiveWithDelay(true, 0.5f);
        World.Time.TimeScale = 0f;
        Host.StepSeconds(3f);
        Assert.False(Handler.IsInputActive);   // game time stood still
        World.Time.TimeScale = 1f;
        Host.StepSeconds(0.5f);
        Assert.True(Handler.IsInputActive);
    }

    /// <summary>
    /// One second runs past both delays, 0.25 s and 0.5 s, so the state checked is the final one.
    /// </summary>
    [Fact]
    public void A_new_delayed_switch_replaces_the_pending_one()
    {
        Start();
        Handler.SetActiveWithDelay(false, 0.25f);
        Handler.SetActiveWithDelay(true, 0.5f);
        Host.StepSeconds(1f);
        Assert.True(Handler.IsInputActive);
    }

    [Fact]
    public void While_input_is_off_touches_raise_nothing()
    {
        Start();
        Handler.SetActive(false);
        Host.Input.TouchTap(0, new Vector2(100, 100));
        Host.Step(2);
        Assert.Empty(Events);
    }

    /// <summary>
    /// The event recorder was attached to the manager before the second handler existed. Finding
    /// "tap 0" afterwards shows that the manager kept its subscribers and that the newer handler
    /// now feeds it.
    /// </summary>
    [Fact]
    public void A_newer_handler_destroys_the_older_one_and_the_shared_manager_stays()
    {
        var manager = Start();
        var older = Handler.SceneObject;
        var newer = new SceneObject("Second Touch Input").AddComponent<TouchInputHandler>();
        newer.Initialise();
        Host.Step();

        Assert.False(older.IsAlive());
        Assert.Same(newer, TouchInputHandler.INSTANCE);
        Assert.Same(manager, TouchInputHandler.TOUCH_MANAGER);
        Host.Input.TouchTap(0, new Vector2(100, 100));
        Host.Step(2);
        Assert.Contains("tap 0", Events);
    }

    /// <summary>
    /// Writes down the callbacks in the order they come, so that a test can check order as well as
    /// number.
    /// </summary>
    private sealed class Listener : BaseTouchInput
    {
        public readonly List<string> Heard = new();
        public override void OnDown(FingerTouch _finger) => Heard.Add("down");
        public override void OnHeld(FingerTouch _finger) => Heard.Add("held");
        public override void OnUp(FingerTouch _finger) => Heard.Add("up");
        public override void OnTap(FingerTouch _finger) => Heard.Add("tap");
        public override void OnSwipe(SwipeInfo _swipe) => Heard.Add("swipe");
    }

    /// <summary>
    /// The drag gives one frame down, two held and one for the release, where tap, up and swipe
    /// come in that order. It is a tap because 2/32 s is below the default limit of 0.1 s, and a
    /// swipe because 510 px exceeds the default minimum of 500. Once the listener is disabled, the
    /// same drag leaves the count at 6.
    /// </summary>
    [Fact]
    public void A_touch_listener_hears_the_manager_only_while_it_is_enabled()
    {
        Start();
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        Drag(0, new Vector2(10, 100), new Vector2(520, 100), 2);
        Assert.Equal(["down", "held", "held", "tap", "up", "swipe"], listener.Heard);

        listener.Enabled = false;
        Drag(0, new Vector2(10, 100), new Vector2(520, 100), 2);
        Assert.Equal(6, listener.Heard.Count);
    }

    /// <summary>
    /// Start is not called here: reading TOUCH_MANAGER is enough to get a working manager, whose
    /// input area is the whole 540 x 960 screen.
    /// </summary>
    [Fact]
    public void A_manager_wanted_before_any_handler_exists_uses_the_default_settings()
    {
        var manager = TouchInputHandler.TOUCH_MANAGER;
        Assert.Equal(1, manager.settings.MaxSimultaneousTouch);
        Assert.Equal(500f, manager.settings.swipeMinLength);
        Assert.Equal(new Rect(0, 0, 540, 960), manager.InputRect);
    }

    /// <summary>
    /// Each row spoils one field, so that exactly one log line is expected. The name must match the
    /// public field letter for letter, because the test looks it up by reflection, and the last
    /// value is the default that should replace the bad one.
    /// </summary>
    public static TheoryData<TouchManagerSettings, string, object> ImpossibleSettings => new()
    {
        { new TouchManagerSettings { Name = "bad", TapTreshold = -0.1f }, "TapTreshold", 0.1f },
        { new TouchManagerSettings { Name = "bad", swipeMaxDuration = 0f }, "swipeMaxDuration", 1f },
        { new TouchManagerSettings { Name = "bad", swipeMinLength = -5f }, "swipeMinLength", 500f },
        { new TouchManagerSettings { Name = "bad", dragTreshold = float.NaN }, "dragTreshold", 0.1f },
        { new TouchManagerSettings { Name = "bad", MaxSimultaneousTouch = 0 }, "MaxSimultaneousTouch", 1 },
        { new TouchManagerSettings { Name = "bad", moveTypeSensitivity = 2f }, "moveTypeSensitivity", 0.5f },
        { new TouchManagerSettings { Name = "bad", touchRectArea = new Rect(0, 0, 1, 0) }, "touchRectArea", new Rect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(ImpossibleSettings))]
    public void An_impossible_setting_is_refused_by_name_and_its_default_used(TouchManagerSettings settings, string field, object fallback)
    {
        var manager = Start(settings);
        var line = Assert.Single(LogLines, l => l.StartsWith("Touch settings 'bad'", StringComparison.Ordinal));
        Assert.Contains($": {field} is ", line);
        Assert.Contains("the default", line);
        // Read from the manager's own settings, which must be a different object from the one
        // passed in: the corrected value appears here and the bad one stays there.
        var value = typeof(TouchManagerSettings).GetField(field)!.GetValue(manager.settings);
        Assert.Equal(fallback, value);
        Assert.NotEqual(fallback, typeof(TouchManagerSettings).GetField(field)!.GetValue(settings));  // the asset is left alone
    }

    [Fact]
    public void Ten_fingers_moving_allocate_nothing_in_a_steady_frame()
    {
        var manager = Start(new TouchManagerSettings { MaxSimultaneousTouch = 10, useMoveType = true });
        // A static lambda captures nothing, so this subscriber adds no allocation of its own.
        manager.onSwipe += static _ => { };
        for (int f = 0; f < 10; f++) Host.Input.TouchBegin(f, new Vector2(20 + f * 50, 100));
        Host.Step();
        // Declared outside the measured action so that the movement carries on from one run to the
        // next. Y goes from 100 to 399 and starts again, and no finger is lifted meanwhile.
        int frame = 0;
        long bytes = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 20; i++, frame++)
            {
                for (int f = 0; f < 10; f++) Host.Input.TouchMove(f, new Vector2(20 + f * 50, 100 + frame % 300));
                Host.Step();
            }
        });
        Assert.Equal(0, bytes);
    }
}
