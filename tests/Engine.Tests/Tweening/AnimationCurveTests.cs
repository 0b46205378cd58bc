/*
 * Checks AnimationCurve against values that can be worked out by hand, from the ready-made linear,
 * eased and constant curves to curves built from single keys. Evaluate is the common way in; the
 * remaining checks look at the keys themselves, for their order, their number and their survival
 * through JSON.
 */
using Vantric.Engine.Tweening;

namespace Vantric.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]
    public void A_linear_curve_is_a_straight_line_held_flat_outside_its_keys(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(t), 5);

    /// <summary>
    /// At a quarter of the way, 3 × 0.0625 − 2 × 0.015625 = 0.15625, which times the rise of 10
    /// gives 1.5625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(0.25f, 1.5625f)]   // smoothstep: 3s² − 2s³
    [InlineData(0.75f, 8.4375f)]
    public void Ease_in_out_is_flat_at_both_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 10f).Evaluate(t), 4);

    [Fact]
    public void Hermite_interpolation_follows_the_tangents_of_both_keys()
    {
        // Value 0 leaving with slope 1, arriving at 0 with slope -1 over two seconds: a bump of t(2 − t)/2.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, -1f, 0f));
        // The slopes count per second, so they must be scaled by the two-second span; taken as if
        // the span were 1, the middle would be 0.25.
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        Assert.Equal(0.375f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Keys_are_sorted_and_segments_are_found_between_many_keys()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 1.2f), new Keyframe(0f, 0f), new Keyframe(1f, 1.2f));
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        // The keys at 1 and 2 both hold 1.2, so a value between them shows that the right segment
        // was found although the keys were given out of order.
        Assert.Equal(1.2f, curve.Evaluate(1.5f), 5);
        curve.AddKey(new Keyframe(1.5f, 3f));
        Assert.Equal(3f, curve.Evaluate(1.5f), 5);
        Assert.Equal(4, curve.Length);
    }

    [Fact]
    public void Constant_empty_and_stepped_curves()
    {
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.3f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        // An infinite outgoing tangent turns the segment into a step: 1 holds right up to the next
        // key, whose value applies from its exact time on.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(2f, step.Evaluate(1f));
    }

    [Fact]
    public void The_curve_survives_a_json_round_trip()
    {
        // Both keys have a tangent that is not zero, so one lost on the way would show.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0.5f, 0f));
        var copy = System.Text.Json.JsonSerializer.Deserialize<AnimationCurve>(System.Text.Json.JsonSerializer.Serialize(curve))!;
        Assert.Equal(curve.Keys, copy.Keys);
    }
}
