/*
 * Pins down how a camera blend definition turns progress from 0 to 1 into a weight, and when it
 * counts as a cut. Evaluate is compared with known points of each style, and IsCut with
 * combinations of style and time.
 */
using Vantric.Engine.Cameras;
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Cameras;

public class CameraBlendDefinitionTests
{
    /// <summary>
    /// Worked points: EaseInOut at 0.25 is 3 * 0.0625 - 2 * 0.015625 = 0.15625. The in and out
    /// styles mirror each other, so their values at 0.5 add up to 1, as 0.375 and 0.625 do.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Cut, 0.25f, 1f)]
    [InlineData(CameraBlendStyle.Linear, 0.25f, 0.25f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.25f, 0.15625f)]   // smoothstep, symmetric about the middle
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.5f, 0.375f)]         // behind linear
    [InlineData(CameraBlendStyle.EaseOut, 0.5f, 0.625f)]        // ahead of linear
    [InlineData(CameraBlendStyle.HardIn, 0.5f, 0.125f)]         // further behind than ease in
    [InlineData(CameraBlendStyle.HardOut, 0.5f, 0.875f)]
    [InlineData(CameraBlendStyle.EaseIn, 1f, 1f)]
    [InlineData(CameraBlendStyle.HardOut, 0f, 0f)]
    [InlineData(CameraBlendStyle.Linear, 1.5f, 1f)]             // clamped
    public void Each_style_has_its_shape(CameraBlendStyle style, float t, float expected) =>
        Assert.Equal(expected, new CameraBlendDefinition(style, 1f).Evaluate(t), 5);

    [Fact]
    public void The_custom_style_follows_its_curve_and_falls_back_to_linear()
    {
        // The curve is already at 1 half way, where a linear blend would give 0.5, so the two
        // cannot be confused.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        Assert.Equal(1f, new CameraBlendDefinition(CameraBlendStyle.Custom, 1f, curve).Evaluate(0.5f), 5);
        Assert.Equal(0.3f, new CameraBlendDefinition(CameraBlendStyle.Custom, 1f).Evaluate(0.3f), 5);
    }

    /// <summary>
    /// NaN fails every comparison, so a plain test for time &lt;= 0 would miss it; it has to count
    /// as no length too.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Cut, 2f, true)]
    [InlineData(CameraBlendStyle.Linear, 0f, true)]
    [InlineData(CameraBlendStyle.Linear, -1f, true)]
    [InlineData(CameraBlendStyle.Linear, float.NaN, true)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.1f, false)]
    public void No_length_or_the_cut_style_is_a_cut(CameraBlendStyle style, float time, bool cut) =>
        Assert.Equal(cut, new CameraBlendDefinition(style, time).IsCut);
}
