/*
 * Checks how numbers are turned into display text: abbreviated with a suffix from a thousand on,
 * or written out in full with separated thousands. The ToStringFormated tests go through the int,
 * double, float and decimal overloads, while Format and GetSuffix are also tested directly with
 * printed numbers and counts of thousands.
 */
using VantricTools.Core.Extensions;

namespace VantricTools.Tests.Core.Extensions;

public class StringXTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]              // the last number written out
    [InlineData(1000, "1K")]              // the first abbreviated: "00" decimals are dropped
    [InlineData(1234, "1.23K")]
    [InlineData(1500, "1.50K")]           // other decimals keep both digits
    [InlineData(9999, "9.99K")]           // truncated, never rounded up
    [InlineData(999999, "999.99K")]       // the last thousand
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(2000000000, "2B")]
    [InlineData(-999, "-999")]            // the sign stays in front of the magnitude
    [InlineData(-1000, "-1K")]
    [InlineData(-1234567, "-1.23M")]
    public void Whole_numbers_are_abbreviated_from_a_thousand_on(int value, string expected)
    {
        Assert.Equal(expected, value.ToStringFormated());
    }

    [Theory]
    [InlineData(12.25, "12,25")]          // below a thousand the decimal separator is a comma
    [InlineData(0.5, "0,5")]
    [InlineData(999.99, "999,99")]
    [InlineData(12345.6, "12.34K")]
    [InlineData(1e15, "1Q")]
    [InlineData(-0.5, "-0,5")]
    public void Reals_keep_two_decimals_at_most(double value, string expected)
    {
        Assert.Equal(expected, value.ToStringFormated());
        // The float check is skipped for 1e15 because the nearest float lies slightly below it and
        // would no longer reach the Q suffix.
        if (Math.Abs(value) < 1e7) Assert.Equal(expected, ((float)value).ToStringFormated());
        Assert.Equal(expected, ((decimal)value).ToStringFormated());
    }

    [Theory]
    [InlineData("", "0")]                 // zero as "#.##" prints it
    [InlineData(".5", "0,5")]
    [InlineData("1000.99", "1K")]
    [InlineData("NaN", "NaN")]
    public void Format_reads_the_printed_number(string printed, string expected)
    {
        // The input uses a point whatever the output shows. For 1000.99 the two decimals come from
        // the thousands' remainder, 000, so they are 00 and are dropped.
        Assert.Equal(expected, StringX.Format(printed));
    }

    [Theory]
    [InlineData(1, "K")]
    [InlineData(2, "M")]
    [InlineData(3, "B")]
    [InlineData(4, "T")]
    [InlineData(5, "Q")]
    [InlineData(6, "KQ")]
    [InlineData(10, "QQ")]
    [InlineData(11, "KQQ")]
    public void Suffixes_go_K_M_B_T_Q_and_then_repeat_with_Q(int thousands, string expected)
    {
        // Five thousands make one Q, and what is left over goes in front: 6 is 1 + 5, so KQ, and
        // 11 is 1 + 5 + 5, so KQQ.
        Assert.Equal(expected, StringX.GetSuffix(thousands));
    }

    [Fact]
    public void A_suffix_below_one_thousand_is_a_caller_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StringX.GetSuffix(0));
    }

    [Theory]
    [InlineData(0, " ", "0")]
    [InlineData(100, " ", "100")]
    [InlineData(1000, " ", "1 000")]
    [InlineData(123456, ",", "123,456")]
    [InlineData(1234567, ",", "1,234,567")]
    [InlineData(-1234567, ",", "-1,234,567")]
    [InlineData(-123, ",", "-123")]
    [InlineData(long.MinValue, ".", "-9.223.372.036.854.775.808")]
    public void Thousands_are_grouped_from_the_right(long value, string separator, string expected)
    {
        // The sign must not count as a digit, or -123 would gain a separator after it.
        // long.MinValue is included because its magnitude does not fit in a long, so simply
        // negating the value would overflow.
        Assert.Equal(expected, value.SeparateThousands(separator));
    }
}
