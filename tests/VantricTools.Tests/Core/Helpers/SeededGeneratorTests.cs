/*
 * Checks SeededGenerator against two references. The runtime's seeded Random is drawn from in step
 * with it, for raw numbers and for indices below a count, and a few written-out numbers pin the
 * sequence without relying on Random at all.
 */
using VantricTools.Core.Helpers;

namespace VantricTools.Tests.Core.Helpers;

public class SeededGeneratorTests
{
    // The legacy seeded System.Random runs the same subtractive generator: an independent reference.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_match_the_reference_subtractive_generator_for_many_draws(int seed)
    {
        var generator = new SeededGenerator(seed);
        var reference = new Random(seed);
        // Such a generator keeps 55 numbers as its state, so 200 draws go round the table several
        // times and would show a mistake in the wrap.
        for (int i = 0; i < 200; i++) Assert.Equal(reference.Next(), generator.Next());
    }

    [Theory]
    [InlineData(0, 1559595546, 1755192844, 1649316166)]
    [InlineData(1, 534011718, 237820880, 1002897798)]
    [InlineData(42, 1434747710, 302596119, 269548474)]
    public void Known_seeds_give_known_numbers(int seed, int first, int second, int third)
    {
        var generator = new SeededGenerator(seed);
        Assert.Equal([first, second, third], new[] { generator.Next(), generator.Next(), generator.Next() });
    }

    [Theory]
    [InlineData(7, 10)]
    [InlineData(-3, 1)]
    [InlineData(99, 1000)]
    public void Indices_below_a_count_match_the_reference(int seed, int count)
    {
        var generator = new SeededGenerator(seed);
        var reference = new Random(seed);
        for (int i = 0; i < 100; i++)
        {
            // Both sides draw once per turn and so stay in step. A count of 1 can give nothing but
            // index 0.
            int index = generator.NextBelow(count);
            Assert.Equal(reference.Next(count), index);
            Assert.InRange(index, 0, count - 1);
        }
    }
}
