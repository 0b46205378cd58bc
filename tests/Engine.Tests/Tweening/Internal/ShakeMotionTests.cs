/*
 * Checks that a shake's offset depends on its settings, the time and the cycle, and not on what
 * was asked before. One set of extras is kept for the whole walk, while the one it is compared
 * with is made anew for each call and carries nothing over.
 */
using System.Numerics;
using Vantric.Engine.Tweening.Internal;

namespace Vantric.Engine.Tests.Tweening.Internal;

public class ShakeMotionTests
{
    private static TweenExtras Shake() => new()
    {
        Vibrato = 8,
        Segments = ShakeMotion.Segments(1f, 8),
        Strength = new Vector3(5f, 10f, 2f),
        Randomness = 90f,
        FadeOut = true,
        Seed = 0xC0FFEEu,
    };

    [Theory]
    [InlineData(new[] { 0f, 0.05f, 0.1f, 0.2f, 0.3f, 0.9f, 1f })]      // forwards, with skips
    [InlineData(new[] { 1f, 0.95f, 0.8f, 0.7f, 0.4f, 0.1f, 0f })]      // backwards, as a yoyo's odd cycles run
    [InlineData(new[] { 0.5f, 0.2f, 0.55f, 0.3f, 0.31f, 0.99f, 0.01f })] // jumps
    public void Reusing_the_last_segment_gives_what_a_fresh_shake_gives(float[] times)
    {
        // Repeats cycle 1, skips to 3 and returns to 0, so the kept extras meet the same, a later
        // and an earlier cycle.
        int[] cycles = { 0, 1, 1, 3, 0 };
        var walked = Shake();
        // Time moves within a cycle here. The second pair of loops changes the cycle while t
        // stands still, which would expose waypoints kept by segment alone.
        foreach (int cycle in cycles)
            foreach (float t in times)
                Assert.Equal(ShakeMotion.Offset(Shake(), t, cycle), ShakeMotion.Offset(walked, t, cycle));
        // Each cycle has its own waypoints, even in the same segment.
        foreach (float t in times)
            foreach (int cycle in cycles)
                Assert.Equal(ShakeMotion.Offset(Shake(), t, cycle), ShakeMotion.Offset(walked, t, cycle));
    }
}
