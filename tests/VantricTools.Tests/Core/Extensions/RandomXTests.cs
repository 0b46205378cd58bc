/*
 * Checks weighted picks, random numbers, vectors and rays. Tests that need a known draw put their
 * own generator into the shared GlobalRandom.Generator, either a seeded Random or a FixedDraw that
 * returns one chosen number, and then call RandomX. Dispose resets the shared generator after each
 * test, so a replaced one does not carry over to the next.
 */
using System.Numerics;
using VantricTools.Core.Extensions;
using VantricTools.Core.Extensions.Internal;

namespace VantricTools.Tests.Core.Extensions;

public class RandomXTests : IDisposable
{
    /// <summary>A generator whose every draw is the given raw number (0 to int.MaxValue - 1).</summary>
    private sealed class FixedDraw(int raw) : Random
    {
        public override int Next() => raw;
        /// <summary>
        /// Scales the raw number down to the range, widened to long because the product would
        /// overflow an int. Top with a maxValue of 8 gives 7, so the bound itself is not reached.
        /// NextDouble is not overridden and would still give varying numbers.
        /// </summary>
        public override int Next(int maxValue) => (int)((long)raw * maxValue / int.MaxValue);
        public override int Next(int minValue, int maxValue) => minValue + Next(maxValue - minValue);
    }

    /// <summary>
    /// The greatest number Random.Next() can return, as its upper bound int.MaxValue is excluded.
    /// </summary>
    private const int Top = int.MaxValue - 1;

    public void Dispose() => GlobalRandom.Reset();

    [Theory]
    [InlineData(0, 0)]              // a draw of exactly 0 reaches the first running sum, even a zero weight
    [InlineData(1, 2)]
    [InlineData(Top / 2, 2)]
    [InlineData(Top, 2)]
    public void Zero_weights_are_only_picked_by_a_draw_of_exactly_zero(int raw, int expected)
    {
        GlobalRandom.Generator = new FixedDraw(raw);
        // The running sums are 0, 0, 1. A draw of 0 stops at index 0, while anything greater
        // passes both zeros and stops at index 2.
        Assert.Equal(expected, RandomX.PickRandomFromWeightedProbabilityArray([0f, 0f, 1f]));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.24, 0)]
    [InlineData(0.26, 1)]
    [InlineData(0.99, 2)]
    [InlineData(1.0, 2)]
    public void A_draw_picks_the_first_index_whose_running_sum_reaches_it(double fraction, int expected)
    {
        // Weights 1, 2, 1 of a total of 4: running sums 1, 3, 4.
        GlobalRandom.Generator = new FixedDraw((int)(fraction * Top));
        // A fraction of 0.24 lands at about 0.96, within the first sum of 1; 0.26 lands at about
        // 1.04 and moves on to index 1.
        Assert.Equal(expected, RandomX.PickRandomFromWeightedProbabilityArray([1f, 2f, 1f]));
    }

    [Fact]
    public void Weighted_picks_follow_the_weights_and_need_not_add_up_to_one()
    {
        GlobalRandom.Generator = new Random(7);
        var counts = new int[3];
        var values = new List<RandomX.WeightedValue<int>> { new(0, 1f), new(1, 3f), new(2, 6f) };

        for (int i = 0; i < 20_000; i++) counts[RandomX.PickRandomFromWeightedProbabilityArray(values)]++;

        // The weights total 10, so 20,000 picks should split near 2,000, 6,000 and 12,000; the
        // fixed seed keeps the counts the same on each run.
        Assert.InRange(counts[0], 1_700, 2_300);
        Assert.InRange(counts[1], 5_500, 6_500);
        Assert.InRange(counts[2], 11_400, 12_600);
        Assert.Equal([1f, 3f, 6f], RandomX.WeightedValue<int>.GetWeights(values));
    }

    [Fact]
    public void Picking_from_no_weights_is_a_caller_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomX.PickRandomFromWeightedProbabilityArray([]));
    }

    [Fact]
    public void Numbers_without_duplicates_take_each_number_once_and_leave_the_rest_zero()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            GlobalRandom.Generator = new Random(seed);
            // The range 5 to 8 without 8 holds three numbers for four slots, so the last slot
            // keeps its 0.
            var numbers = RandomX.GetRandomNumbers(5, 8, 4, noDuplicate: true);
            Assert.Equal([5, 6, 7], numbers[..3].Order());
            Assert.Equal(0, numbers[3]);
        }
    }

    [Fact]
    public void Numbers_with_duplicates_stay_in_the_range_upper_bound_excluded()
    {
        var numbers = RandomX.GetRandomNumbers(-2, 2, 500, noDuplicate: false);
        Assert.All(numbers, n => Assert.InRange(n, -2, 1));
        // Four values are possible, and with 500 draws it is practically impossible to miss one.
        Assert.Equal(4, numbers.Distinct().Count());
    }

    [Fact]
    public void Vector_ranges_run_from_minus_the_first_bound_to_the_second()
    {
        GlobalRandom.Generator = new FixedDraw(0);
        // The first bound is negated, so X runs from -2 to 5 and Y from -1 to 5; the lowest draw
        // gives the lower corner.
        Assert.Equal(new Vector2(-2f, -1f), RandomX.RandomVector2(new Vector2(2f, 1f), new Vector2(5f, 5f)));
        GlobalRandom.Generator = new FixedDraw(Top);
        Assert.Equal(new Vector3(3f, 3f, 3f), RandomX.RandomVector3(1f, 3f));
    }

    [Fact]
    public void A_direction_near_a_direction_leans_off_it_by_the_angle()
    {
        var up = Vector3.UnitY;
        for (int i = 0; i < 50; i++)
        {
            var near = RandomX.RandomVector3(up, 30f, allowInferiorValues: false);
            float degrees = MathF.Acos(Vector3.Dot(Vector3.Normalize(near), up)) * 180f / MathF.PI;
            // The bounds are loose around 30 degrees: the direction must leave the axis but stay
            // short of a right angle.
            Assert.InRange(degrees, 1f, 89f);
            var ray = RandomX.RandomRay(Vector3.One, up, new Vector2(-10f, 10f), 5f);
            Assert.Equal(Vector3.One, ray.Origin);
            Assert.Equal(1f, ray.Direction.Length(), 4);
        }
    }
}
