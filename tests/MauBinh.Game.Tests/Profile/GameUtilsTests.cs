/*
 * Pins down the text and colours GameUtils produces for money and points. The tests call static
 * methods directly and need no world, clock or log.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Profile;

public class GameUtilsTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1,999 gives 1.9K and 999,999 gives 999.9K rather than 1M. A
    /// zero decimal is dropped, so 1,050,000 becomes 1M. B is the largest suffix, so bigger sums
    /// just get more digits before it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1099, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1999, "1.9K")]
    [InlineData(30000, "30K")]
    [InlineData(100000, "100K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1050000, "1M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(1000000000, "1B")]
    [InlineData(1234567890123, "1234.5B")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(-500, "-500")]
    [InlineData(-999999, "-999.9K")]
    public void FormatMoney_cuts_to_one_decimal_with_a_suffix(long num, string expected) =>
        Assert.Equal(expected, GameUtils.FormatMoney(num));

    /// <summary>
    /// long.MinValue has no positive counterpart in a long, so plain negation would overflow; the
    /// sign and suffix must still be right.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void FormatMoney_of_the_extremes_keeps_the_B_suffix(long num)
    {
        string text = GameUtils.FormatMoney(num);
        Assert.EndsWith("B", text);
        Assert.Equal(num < 0, text.StartsWith('-'));
    }

    /// <summary>
    /// Groups are counted from the right and the sign stays outside them. A null or empty separator
    /// leaves the digits unbroken, and a longer one is inserted whole.
    /// </summary>
    [Theory]
    [InlineData(999, ".", "999")]
    [InlineData(1000, ".", "1.000")]
    [InlineData(1234567, ".", "1.234.567")]
    [InlineData(-25000, ".", "-25.000")]
    [InlineData(100, ",", "100")]
    [InlineData(100000, ",", "100,000")]
    [InlineData(1234567, "", "1234567")]
    [InlineData(1234567, null, "1234567")]
    [InlineData(1234, " - ", "1 - 234")]
    [InlineData(0, ".", "0")]
    [InlineData(long.MinValue, ".", "-9.223.372.036.854.775.808")]
    public void FormatMoneyDot_groups_digits_by_three(long money, string? separator, string expected) =>
        Assert.Equal(expected, GameUtils.FormatMoneyDot(money, separator!));

    /// <summary>
    /// Zero counts as non-negative and gets a plus.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(3, "+3")]
    [InlineData(-2, "-2")]
    public void GetStringPoint_signs_the_points(long point, string expected) =>
        Assert.Equal(expected, GameUtils.GetStringPoint(point));

    [Fact]
    public void GetColorPoint_is_yellow_black_or_white()
    {
        Assert.Equal(new Color32(255, 235, 4, 255), GameUtils.GetColorPoint(1));
        Assert.Equal(new Color32(0, 0, 0, 255), GameUtils.GetColorPoint(-1));
        Assert.Equal(new Color32(255, 255, 255, 255), GameUtils.GetColorPoint(0));
    }
}
