using Vantric.Engine.Raylib.UI.Internal;
using Vantric.Engine.UI;

namespace Vantric.Engine.Raylib.Tests.UI;

public class SpriteCostTests
{
    [Theory]
    [InlineData("pill", true, true)]              // one shape
    [InlineData("star", true, true)]              // ten triangles of one colour
    [InlineData("girl", false, true)]             // opaque shapes over each other
    [InlineData("joystick_knob", false, true)]    // a see-through shadow first, opaque circles over it
    [InlineData("joystick_base", false, false)]   // a see-through ring over a dark see-through disc: colours mix
    public void Sprites_are_composable_when_no_two_colours_mix(string name, bool oneColour, bool composable)
    {
        var cost = SpriteCost.Of(SpriteLibrary.Get(name), 36);
        Assert.Equal(oneColour, cost.OneColour);
        Assert.Equal(composable, cost.OneColour || cost.OpaqueWhereColoursMeet);
    }

    [Fact]
    public void The_bounds_take_in_parts_that_reach_past_the_unit_square_and_curves_count_many_quads()
    {
        var big = SpriteCost.Of(SpriteLibrary.Get("monster_big"), 36);
        Assert.True(big.Bounds.YMax > 1f, $"the horns reach {big.Bounds.YMax}");
        Assert.Equal(29, SpriteCost.Of(SpriteLibrary.Pill, 36).Quads);
        Assert.Equal(18, SpriteCost.Of(SpriteLibrary.Circle, 36).Quads);
        Assert.Equal(1, SpriteCost.Of(SpriteLibrary.Square, 36).Quads);
    }
}
