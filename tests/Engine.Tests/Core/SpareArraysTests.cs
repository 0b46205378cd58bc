using Vantric.Engine.Core.Internal;

namespace Vantric.Engine.Tests.Core;

public class SpareArraysTests
{
    // A type of its own, so no other test's arrays are in the spares of this thread.
    private struct Slot;

    [Theory]
    [InlineData(1, 1, true)]    // given back, then wanted at the same length: the same array
    [InlineData(8, 8, true)]
    [InlineData(8, 9, false)]   // another length: a new array of exactly that length
    [InlineData(9, 8, false)]
    public void An_array_given_back_serves_the_next_request_of_its_exact_length_only(int returned, int wanted, bool same)
    {
        var given = new Slot[returned];
        SpareArrays<Slot>.Return(given);
        var rented = SpareArrays<Slot>.Rent(wanted);
        Assert.Equal(wanted, rented.Length);
        Assert.Equal(same, ReferenceEquals(given, rented));
        if (!same) Assert.Same(given, SpareArrays<Slot>.Rent(returned));   // still kept for its own length
    }

    [Fact]
    public void At_most_a_bounded_number_of_one_length_is_kept_and_empty_arrays_never()
    {
        const int length = 3;
        for (int i = 0; i < SpareArrays<Slot>.KeptPerLength + 10; i++) SpareArrays<Slot>.Return(new Slot[length]);
        Assert.Equal(SpareArrays<Slot>.KeptPerLength, SpareArrays<Slot>.CountOf(length));
        for (int i = 0; i < SpareArrays<Slot>.KeptPerLength; i++) SpareArrays<Slot>.Rent(length);
        Assert.Equal(0, SpareArrays<Slot>.CountOf(length));

        SpareArrays<Slot>.Return([]);
        Assert.Equal(0, SpareArrays<Slot>.CountOf(0));
        Assert.Empty(SpareArrays<Slot>.Rent(0));
    }
}
