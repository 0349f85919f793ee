/*
 * Checks how BigNumber turns amounts into short texts with a unit, how it names units by index,
 * and how its operators work. The formatting cases go through both forms of ToValue and through
 * ToString, which must agree. Unit lookups outside the range are checked through the captured
 * error log.
 */
using System.Globalization;
using MathSelf;

namespace CandyFactory.Tests.Core;

public sealed class BigNumberTests : CoreState
{
    /// <summary>
    /// The unit is chosen before rounding, so 999.999 reads "1000" and not "1K". From 100 upwards a
    /// scaled amount keeps one decimal: 123456 is 123.456K and reads "123.5K". Ties go to the even
    /// digit, so 0.125 gives "0.12" but 0.375 gives "0.38". A negative amount gets no unit, and one
    /// that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(5d, "5")]
    [InlineData(12.3456, "12.35")]
    [InlineData(1000d, "1K")]
    [InlineData(1234d, "1.23K")]
    [InlineData(123456d, "123.5K")]
    [InlineData(1234567d, "1.23M")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1aa")]
    [InlineData(2.5e16, "25aa")]
    [InlineData(1.5e18, "1.5ab")]
    [InlineData(999.999, "1000")]
    [InlineData(999999d, "1000K")]
    [InlineData(100500d, "100.5K")]
    [InlineData(100000d, "100K")]
    [InlineData(-12345.678, "-12345.68")]
    [InlineData(double.MaxValue, "179.8dt")]
    [InlineData(0.125, "0.12")]
    [InlineData(0.375, "0.38")]
    [InlineData(100250d, "100.2K")]
    [InlineData(100350d, "100.4K")]
    [InlineData(-0.001, "0")]
    public void FormatsWithAUnitAndAtMostTwoDecimals(double amount, string text)
    {
        var number = new BigNumber(amount);

        Assert.Equal(text, number.ToValue());
        Assert.Equal(text, number.ToValue(true));
        Assert.Equal(text, number.ToString());
    }

    [Fact]
    public void FormattingIgnoresTheMachineCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // French writes a decimal comma, so a formatter that followed the current culture would
        // give "12,35".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            Assert.Equal("12.35", new BigNumber(12.3456).ToValue());
            Assert.Equal("1.23M", new BigNumber(1234567).ToValue());
        }
        finally
        {
            // Restored even when an assertion throws, or later tests on this thread would run
            // under the French culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void AmountsThatAreNotNumbersStillFormat(double amount)
    {
        Assert.Equal(DoubleText.ToText(amount), new BigNumber(amount).ToValue());
    }

    /// <summary>
    /// The index counts powers of a thousand. Letter pairs start at 5 and run in base 26: 30 is 5 +
    /// 25, "az"; 31 is 5 + 26, "ba"; and 680 is 5 + 675, "zz", the last one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(6, "ab")]
    [InlineData(30, "az")]
    [InlineData(31, "ba")]
    [InlineData(680, "zz")]
    public void UnitsRunThroughPairsOfLetters(int index, string unit)
    {
        Assert.Equal(unit, BigNumber.GetUnit(index));
    }

    [Theory]
    [InlineData(681)]
    [InlineData(-1)]
    public void UnitOutOfRangeIsReported(int index)
    {
        using var log = new LogCapture();

        // An index outside 0 to 680 does not throw: it yields the text "aaa" and logs one error.
        Assert.Equal("aaa", BigNumber.GetUnit(index));
        Assert.Equal("[MathSelf.BigNumber]:数值超出范围", Assert.Single(log.Errors));
    }

    [Fact]
    public void OperatorsWorkOnTheAmounts()
    {
        var a = new BigNumber(1500);
        var b = new BigNumber(500);

        Assert.Equal(2000, (a + b).num);
        Assert.Equal(1000, (a - b).num);
        Assert.Equal(750000, (a * b).num);
        Assert.Equal(3, (a / b).num);
    }
}
