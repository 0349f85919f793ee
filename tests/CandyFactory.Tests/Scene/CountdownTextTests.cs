/*
 * Checks the pure functions that turn seconds left into clock text, buff text and a bar's fill,
 * with no game running. Both text forms take whole seconds, so each figure goes through
 * WholeSeconds first.
 */
namespace CandyFactory.Tests.Scene;

/// <summary>How the signs write a time left: hours are never dropped, and an empty countdown length never divides.</summary>
public class CountdownTextTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 247.9 still reads 4 * 60 + 7. Negative time reads as
    /// zero, and 3723 is 3600 + 2 * 60 + 3.
    /// </summary>
    [Theory]
    [InlineData(247.0, "04:07")]
    [InlineData(247.9, "04:07")]
    [InlineData(0.4, "00:00")]
    [InlineData(-5.0, "00:00")]
    [InlineData(3723.0, "1:02:03")]
    [InlineData(36000.0, "10:00:00")]
    public void A_countdown_reads_as_a_clock_with_its_hours_when_there_are_any(double secondsLeft, string expected) =>
        Assert.Equal(expected, CountdownText.Clock(CountdownText.WholeSeconds(secondsLeft)));

    [Theory]
    [InlineData(90.0, "1m30s")]
    [InlineData(5.0, "0m5s")]
    [InlineData(5400.0, "1h30m0s")]
    [InlineData(3723.0, "1h2m3s")]
    [InlineData(double.NaN, "0m0s")]
    public void A_buff_reads_in_minutes_and_seconds_with_its_hours_when_there_are_any(double secondsLeft, string expected) =>
        Assert.Equal(expected, CountdownText.Buff(CountdownText.WholeSeconds(secondsLeft)));

    /// <summary>
    /// The fill is the part already waited, (60 - 15) / 60 = 0.75, and an overdue countdown stops
    /// at 1. A zero or negative length gives 0.
    /// </summary>
    [Theory]
    [InlineData(60.0, 60.0, 0f)]
    [InlineData(15.0, 60.0, 0.75f)]
    [InlineData(-3.0, 60.0, 1f)]
    [InlineData(10.0, 0.0, 0f)]
    [InlineData(10.0, -60.0, 0f)]
    public void The_bar_fills_by_the_part_waited_and_stays_empty_for_a_countdown_of_no_length(double left, double full, float expected) =>
        Assert.Equal(expected, UnlockCountdownView.Waited(left, full), 4);
}
