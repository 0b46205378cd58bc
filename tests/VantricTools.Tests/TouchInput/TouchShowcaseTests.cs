/*
 * Plays the "touch" showcase without a display until it logs its closing line, then compares the
 * whole log in order, so a missing, repeated or additional line fails the test.
 */
using Vantric.Engine;
using VantricTools.TouchInput;

namespace VantricTools.Tests.TouchInput;

public class TouchShowcaseTests : HostedTest
{
    [Fact]
    public void Headless_the_showcase_plays_each_gesture_once_and_logs_one_line_per_gesture()
    {
        Showcases.Load(World, Showcases.Find("touch")!);
        Assert.True(Host.StepUntil(() => LogLines.Contains("touch demo done"), 600));
        Assert.Equal(
        [
            "tap finger 0 at (270, 480)",
            "move Right", "drag 400 px", "tap finger 0 at (470, 480)", "swipe RIGHT 400 px",
            "drag 140 px",
            "pinch +200 px", "turn +45 deg",
            "touch demo done",
        ], LogLines);
    }
}
