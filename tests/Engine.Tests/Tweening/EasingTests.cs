/*
 * Checks the easing functions by known values, by rules that hold for all of them and by the
 * effect of the overshoot argument on OutBack.
 */
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// An Out ease is its In ease turned around, so at 0.5 the two add up to 1: −0.0876975 and
    /// 1.0876975 for Back.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8535534f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Eases_take_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_ease_starts_at_0_ends_at_1_and_is_continuous_at_its_middle()
    {
        // Walks the enum itself, so a newly added ease is held to these rules without a change
        // here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
            // In-out eases join two formulas at 0.5; samples 0.0002 apart may differ by at most
            // 0.005, so a jump there fails.
            Assert.Equal(Easing.Evaluate(ease, 0.4999f), Easing.Evaluate(ease, 0.5001f), 0.005f);
        }
    }

    [Fact]
    public void Out_back_overshoots_past_1_by_its_overshoot_and_without_overshoot_is_out_cubic()
    {
        float peak = 0f;
        // The peak lies somewhere inside the run, so it is searched for in steps of a thousandth.
        for (int i = 0; i <= 1000; i++) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 1000f));
        Assert.InRange(peak, 1.09f, 1.11f);

        float bigger = 0f;
        for (int i = 0; i <= 1000; i++) bigger = MathF.Max(bigger, Easing.Evaluate(Ease.OutBack, i / 1000f, 3f));
        Assert.True(bigger > peak);

        // With no overshoot, both give 1 − 0.7³ = 0.657.
        Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.3f), Easing.Evaluate(Ease.OutBack, 0.3f, 0f), 5);
    }
}
