/*
 * Drives the static MobileInputs with simulated touches and checks the state and the events that
 * come out. A Ticker component calls Tick in its frame and then Read, which adds a line on that
 * frame to _frames, while event listeners add theirs to _heard. A test queues touches on the host
 * and steps it, because a touch is seen only when a frame ticks the reader. As the state is
 * static, the constructor resets it before it subscribes.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.TouchInput;

namespace VantricTools.Tests.MobileInputs;

using VantricTools.MobileInputs;

/// <summary>A caller that ticks the reader every frame, as the ad-video hand does, and writes down what it read and heard.</summary>
public class MobileInputsTests : HostedTest
{
    private readonly List<string> _frames = new();
    private readonly List<string> _heard = new();

    private sealed class Ticker : Behaviour
    {
        public Action? Read;
        /// <summary>
        /// Tick must come before Read, or the line written would describe the frame before.
        /// </summary>
        protected override void OnFrame()
        {
            MobileInputs.Tick();
            Read?.Invoke();
        }
    }

    public MobileInputsTests()
    {
        MobileInputs.Reset();
        // A 32nd of a second is exact in binary, so frame counts turn into times without drift: 15
        // frames are about 0.47 s and 48 are 1.5 s.
        Host.Delta = 1f / 32f;
        new SceneObject("Ticker").AddComponent<Ticker>().Read = () =>
            _frames.Add($"{(MobileInputs.down ? "down " : "")}{(MobileInputs.hold ? "hold " : "")}{(MobileInputs.up ? "up " : "")}at {MobileInputs.position.X:F0},{MobileInputs.position.Y:F0}".Trim());
        MobileInputs.onTap += p => _heard.Add($"tap {p.X:F0},{p.Y:F0}");
        MobileInputs.onUp += p => _heard.Add($"up {p.X:F0},{p.Y:F0}");
        MobileInputs.onSwipe += s => _heard.Add($"swipe {s.direction} {s.length:F0}");
    }

    [Fact]
    public void A_finger_down_then_up_reads_down_and_hold_then_up_and_taps_on_the_down()
    {
        // The three frames are the down, the up and one at rest, where the position is back at
        // 0,0.
        Host.Input.TouchTap(0, new Vector2(100, 200));
        Host.Step(3);
        Assert.Equal(["down hold at 100,200", "up at 100,200", "at 0,0"], _frames);
        Assert.Equal(["tap 100,200", "up 100,200"], _heard);
        Assert.Equal(Vector2.Zero, MobileInputs.downPosition);
    }

    /// <summary>
    /// The third case takes only 8 frames, a quarter of a second, so its length alone rules it out:
    /// 499 px is too short where 520 px is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 15, "swipe UP 600")]
    [InlineData(-520, 0, 8, "swipe LEFT 520")]
    [InlineData(0, -499, 8, null)]   // too short
    [InlineData(0, 600, 48, null)]   // 1.5 s: cancelled after about 1 s
    public void A_release_far_enough_within_the_time_is_a_swipe(float dx, float dy, int frames, string? expected)
    {
        // Logging must be on, since the last two checks read the swipe's messages from the log.
        MobileInputs.log = true;
        var from = new Vector2(540, 100);
        Host.Input.TouchBegin(0, from);
        Host.Step();
        // The finger covers the way in equal parts, one a frame, and is at the full distance when
        // i reaches frames. The release then comes in a frame of its own.
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.TouchMove(0, from + new Vector2(dx, dy) * (i / (float)frames));
            Host.Step();
        }
        Host.Input.TouchEnd(0);
        Host.Step();

        Assert.Equal(expected, _heard.Find(h => h.StartsWith("swipe", StringComparison.Ordinal)));
        // 32 frames make one second, so only the case of 48 frames passes the limit and logs the
        // cancellation.
        Assert.Equal(frames > 32, LogLines.Contains("Swipe took too long, cancelled."));
        if (expected != null) Assert.Contains($"Swipe detected! Direction {expected.Split(' ')[1]}", LogLines);
    }

    [Fact]
    public void The_movement_is_the_change_since_the_last_frame_and_the_direction_at_most_one_long()
    {
        Host.Input.TouchBegin(0, new Vector2(100, 100));
        Host.Step();
        Host.Input.TouchMove(0, new Vector2(130, 140));
        Host.Step();
        Assert.Equal(new Vector2(30, 40), MobileInputs.movement);
        // The movement (30, 40) is 50 long, and divided by its length it gives (0.6, 0.8).
        Assert.True(Vector2.Distance(new Vector2(0.6f, 0.8f), MobileInputs.direction) < 1e-5f);
        // A movement shorter than one is not stretched to length one, so 0.3 px stays 0.3 in the
        // direction. The tolerance covers the rounding of 130.3 - 130.
        Host.Input.TouchMove(0, new Vector2(130.3f, 140));
        Host.Step();
        Assert.Equal(0.3f, MobileInputs.direction.X, 0.001f);
    }

    [Fact]
    public void A_cancelled_touch_counts_as_held_and_reports_no_up()
    {
        Host.Input.TouchBegin(0, new Vector2(100, 100));
        Host.Step();
        // The frame of the cancellation still reads as hold, without down or up, so a caller that
        // waits for an up gets none from this touch.
        Host.Input.TouchCancel(0);
        Host.Step();
        Assert.Equal("hold at 100,100", _frames[^1]);
        Assert.DoesNotContain(_heard, h => h.StartsWith("up", StringComparison.Ordinal));
    }

    [Fact]
    public void One_shot_listeners_hear_only_the_next_occurrence()
    {
        int ups = 0, taps = 0;
        // The listeners are added once and two taps follow; a count of 1 shows that they are
        // dropped after the first call.
        MobileInputs.onNextUp += _ => ups++;
        MobileInputs.onNextTap += _ => taps++;
        Host.Input.TouchTap(0, new Vector2(100, 100));
        Host.Step(3);
        Host.Input.TouchTap(0, new Vector2(100, 100));
        Host.Step(3);
        Assert.Equal((1, 1), (ups, taps));
    }

    [Fact]
    public void Ticking_twice_in_a_frame_repeats_the_down()
    {
        var ticker = World.Scenes.FindFirst<Ticker>()!;
        // The ticker already ticks once itself, so this makes a second Tick in the same frame. The
        // down is raised again because a Tick does not use it up, so there should be one caller a
        // frame.
        ticker.Read = MobileInputs.Tick;
        Host.Input.TouchBegin(0, new Vector2(100, 100));
        Host.Step();
        Assert.Equal(2, _heard.Count(h => h.StartsWith("tap", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fresh_world_forgets_the_finger_and_the_listeners_of_the_last_one()
    {
        int taps = 0;
        // This listener hears the touch below, which makes taps 1.
        MobileInputs.onNextTap += _ => taps++;
        Host.Input.TouchBegin(1, new Vector2(300, 400));
        Host.Step();
        // Added after that touch and dropped by ResetAll, so the later Down must leave taps at 1.
        MobileInputs.onNextTap += _ => taps++;
        SingletonStatics.ResetAll();
        Assert.Equal((Vector2.Zero, false), (MobileInputs.pFingerPosition, MobileInputs.swipe.started));
        MobileInputs.Down(new Vector2(10, 10));
        Assert.Equal(1, taps);
        // The constructor's own onTap listener is gone as well, so a listener has to subscribe
        // again after a reset.
        Assert.DoesNotContain("tap 10,10", _heard);
    }

    [Fact]
    public void Swipe_records_share_the_touch_managers_angle_rules()
    {
        var swipe = new MobileSwipe();
        swipe.Start(new Vector2(500, 500));
        // The way is (-300, -300), which is 225 degrees, just on the diagonal between left and
        // down; the tie goes to LEFT.
        swipe.End(new Vector2(200, 200));
        Assert.Equal((225f, SwipeInfo.Direction.LEFT), (swipe.angle, swipe.direction));
    }
}
