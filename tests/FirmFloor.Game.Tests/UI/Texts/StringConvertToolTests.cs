/*
 * Pins the short text that ShowDoubleInShortString gives, from fractions up to values past the
 * last suffix.
 */
using FirmFloor.Game.UI.Texts;

namespace FirmFloor.Game.Tests.UI.Texts;

public sealed class StringConvertToolTests
{
    /// <summary>
    /// Decimals are cut, not rounded: 123456 is 123.456K and shows "123.45K". Negative numbers with
    /// a suffix get one decimal instead of two. The letter suffixes step by 1000 from aa at 1e15 to
    /// zz at 1e90, so 1e93 has none left.
    /// </summary>
    [Theory]
    [InlineData(1234d, "1.23K")]
    [InlineData(12345d, "12.34K")]
    [InlineData(123456d, "123.45K")]
    [InlineData(1234567d, "1.23M")]
    [InlineData(999999.9d, "1.00M")]
    [InlineData(-1234d, "-1.2K")]
    [InlineData(-1234567d, "-1.2M")]
    [InlineData(999.99d, "999")]
    [InlineData(1000d, "1.00K")]
    [InlineData(1d, "1")]
    [InlineData(0.129d, "0.12")]
    [InlineData(-7.891d, "-7.89")]
    [InlineData(-500d, "-500")]
    [InlineData(0d, "0")]
    [InlineData(2.5e9d, "2.50B")]
    [InlineData(7.77e12d, "7.77T")]
    [InlineData(1e15d, "1.00aa")]
    [InlineData(4.5e19d, "45.00bb")]
    [InlineData(9.99e92d, "999.00zz")]
    [InlineData(1e93d, "1E+93")]
    [InlineData(double.NaN, "???")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void Short_numbers_follow_the_suffix_table_and_its_boundaries(double value, string expected) =>
        Assert.Equal(expected, StringConvertTool.ShowDoubleInShortString(value));
}
