/*
 * Checks the waiting time AffordTime works out from price, gold and rate, and the short text made
 * from it.
 */
namespace CandyFactory.Tests.Windows;

/// <summary>How long the production needs to afford a price, and how the buttons say it.</summary>
public sealed class AffordTimeTests : BattleWindowTest
{
    /// <summary>
    /// Half a unit at 1 per second takes 1 s, and 1000 at 3 per second takes 334. No production, an
    /// infinite price or a quotient too large for a double gives Never.
    /// </summary>
    [Theory]
    [InlineData(100d, 100d, 1d, 0L)]
    [InlineData(50d, 100d, 1d, 0L)]
    [InlineData(230d, 100d, 1d, 130L)]
    [InlineData(100.5d, 100d, 1d, 1L)]
    [InlineData(1000d, 0d, 3d, 334L)]
    [InlineData(1000d, 0d, 0d, AffordTime.Never)]
    [InlineData(1e300, 0d, 1e-10, AffordTime.Never)]
    [InlineData(double.PositiveInfinity, 0d, 5d, AffordTime.Never)]
    public void The_wait_is_rounded_up_and_never_when_nothing_is_produced(double price, double have, double perSecond, long seconds) =>
        Assert.Equal(seconds, AffordTime.SecondsToAfford(price, have, perSecond));

    /// <summary>
    /// Smaller units are dropped, not rounded: 3725 s is 1h 2m 5s and reads 1h 2m. A second unit of
    /// zero is left out.
    /// </summary>
    [Theory]
    [InlineData(0L, "in 0s")]
    [InlineData(59L, "in 59s")]
    [InlineData(60L, "in 1m")]
    [InlineData(130L, "in 2m 10s")]
    [InlineData(3600L, "in 1h")]
    [InlineData(3725L, "in 1h 2m")]
    [InlineData(90000L, "in 1d 1h")]
    [InlineData(AffordTime.Never, "in 100d+")]
    public void The_wait_reads_in_its_two_largest_units(long seconds, string text) => Assert.Equal(text, AffordTime.Text(seconds));
}
