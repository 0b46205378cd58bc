/*
 * Checks how analytics levels are named, shared and reported. Levels come from
 * VantricSDK.Analytics.GetLevel, and their calls end as lines in the fixture's journal, which the
 * last test compares in order.
 */
using Vantric.TarvoSDK;

namespace Vantric.Tests.TarvoSDK.Analytics;

public class LevelTests
{
    [Theory]
    [InlineData("7", "Level_0007")]
    [InlineData("12345", "Level_12345")]
    [InlineData("Tutorial", "Level_Tutorial")]
    [InlineData("", "Level_0000")]
    public void A_level_key_pads_numbers_to_four_digits_and_keeps_names(string levelName, string key)
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        // Key is read through the concrete class, hence the cast.
        var level = (Vantric.TarvoSDK.Analytics.Level)VantricSDK.Analytics.GetLevel(levelName);
        Assert.Equal(key, level.Key);
    }

    [Fact]
    public void The_number_and_its_text_give_the_same_level()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        Assert.Same(VantricSDK.Analytics.GetLevel(7), VantricSDK.Analytics.GetLevel("7"));
        // Levels are kept by the text as given, not by the padded key: "7" and "07" would both pad
        // to 0007, yet they are two objects.
        Assert.NotSame(VantricSDK.Analytics.GetLevel(7), VantricSDK.Analytics.GetLevel("07"));
    }

    [Fact]
    public void A_level_sends_through_the_fan_out_with_its_time_in_unscaled_seconds_and_chains()
    {
        using var sdk = new SdkFixture();
        sdk.Setup();
        // Set-up journals lines of its own; the comparison skips this many.
        int before = sdk.Journaled().Count;
        var level = VantricSDK.Analytics.GetLevel(3);

        level.ProgressionStart();
        sdk.World.Time.TimeScale = 0;
        // 30 frames of 0.1 seconds make the 3 seconds reported below. With the time scale at 0,
        // scaled time would have given 0.
        sdk.Host.Step(30, 0.1f);
        level.ProgressionComplete().EarnMoney(10, 250).Score(4).Reset();

        Assert.Equal(
        [
            "product-analytics progression start Level_0003",
            "product-analytics progression complete Level_0003 0",
            "product-analytics design Time:Level_0003 3",
            "product-analytics design ClaimableMoney:Level_0003 10",
            "product-analytics design TotalMoney:Level_0003 250",
            "product-analytics design Score:Level_0003 4",
            "product-analytics design Reset:Level_0003 0",
        ], sdk.Journaled().Skip(before));
    }
}
